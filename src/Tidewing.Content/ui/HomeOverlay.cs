using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>
/// What the home screen shows over the circling plane once the opponent is found: a hand showing how to steer
/// and the call to tap that starts the first wave (the main menu carries the title). It is the small steering
/// hint that shrinks away when the first wave starts.
/// </summary>
public static class HomeOverlay
{
    public static void Build(SceneObject canvas, UIManager ui)
    {
        InterfaceRect overlay = InterfaceKit.Fill(canvas, "HomeOverlay");

        ClipPlayer swipe = HudStyle.ClipHolder(overlay.SceneObject, "SteeringHint", GameClips.SteeringHint);
        swipe.PlayOnActivate = true;
        HudStyle.Place(swipe.SceneObject, new Vector2(0.5f, 0.3f), new Vector2(600f, 200f));
        ImageElement track = InterfaceKit.Shape(swipe.SceneObject, "Track", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(420f, 12f),
            Palette.Text.WithAlpha(0.35f), 6f);
        track.BlocksPointer = false;
        InterfaceKit.Picture(swipe.SceneObject, "Hand", IconPictures.Hand, new Vector2(0.5f), new Vector2(-150f, -20f), new Vector2(120f), Palette.Text);
        InterfaceKit.Label(overlay.SceneObject, "Keys", "OR PRESS ENTER / A", new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(900f, 50f),
            Metrics.SmallSize, Palette.Text.WithAlpha(0.8f));
        InterfaceKit.Label(overlay.SceneObject, "Steer", "DRAG ANYWHERE TO STEER", new Vector2(0.5f, 0.245f), Vector2.Zero, new Vector2(900f, 60f),
            38f, Palette.Text);

        ClipPlayer tap = HudStyle.ClipHolder(overlay.SceneObject, "TapToStart", GameClips.CallToAction);
        tap.PlayOnActivate = true;
        HudStyle.Place(tap.SceneObject, new Vector2(0.5f, 0.15f), new Vector2(700f, 120f));
        HudStyle.Fading(tap.SceneObject);
        ImageElement pill = InterfaceKit.Shape(tap.SceneObject, "Pill", new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 112f), Palette.Action, 56f);
        pill.BorderColor = Palette.ActionEdge;
        pill.BorderWidth = Metrics.Edge;
        pill.Shadow = Palette.ButtonShadow;
        TextElement call = InterfaceKit.Caption(pill.SceneObject, "TAP TO FLY", 54f, Palette.TextOnAction, inset: 10f);
        call.ShadowColor = Color.Clear;

        ui.miniMovementTutTransform = overlay.SceneObject;
    }
}
