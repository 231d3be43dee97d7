using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Content.Shop;

/// <summary>
/// A shop overlay: a veil over the whole screen that takes every press, and a panel on it that an animator
/// pops in (parameter "Anim" 0) and shrinks away (1), hiding the overlay when it has closed.
/// </summary>
internal sealed class ShopPopup
{
    private const string PanelName = "Panel";

    private ShopPopup(SceneObject root, ImageElement panel, StateMachineAnimator animator)
    {
        Root = root;
        Panel = panel;
        Animator = animator;
    }

    public SceneObject Root { get; }

    public ImageElement Panel { get; }

    public StateMachineAnimator Animator { get; }

    public static ShopPopup Build(SceneObject parent, string name, Vector2 panelSize, Vector2 panelPosition)
    {
        InterfaceRect root = InterfaceKit.Fill(parent, name);
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        ImageElement panel = InterfaceKit.Panel(root.SceneObject, PanelName, new Vector2(0.5f), panelPosition, panelSize);
        panel.Color = Palette.Panel.WithAlpha(1f);

        var openClip = new AnimationClip("Open", 0.3f)
            .Scale(PanelName, ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.3f, Vector3.One, Ease.OutBack));
        var closeClip = new AnimationClip("Close", 0.18f)
            .Scale(PanelName, ClipKey.At(0f, Vector3.One), ClipKey.At(0.18f, Vector3.Zero, Ease.InBack))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.18f, false));
        StateMachineAnimator animator = PanelAnimator.Add(root.SceneObject, openClip, closeClip);
        FocusScope focus = root.SceneObject.AddComponent<FocusScope>();
        focus.RingColor = Palette.Action;
        root.SceneObject.SetActive(false);
        return new ShopPopup(root.SceneObject, panel, animator);
    }

    /// <summary>A round close button at the panel's top right corner.</summary>
    public Button CloseButton(Action onClick)
    {
        Button close = InterfaceKit.Button(Panel.SceneObject, "Close", "X", new Vector2(1f, 1f), new Vector2(30f, 30f), new Vector2(96f), Palette.PanelRaised);
        close.Click.AddListener(onClick);
        Root.GetComponent<FocusScope>()!.Back.AddListener(onClick);
        return close;
    }

    public TextElement Heading(string text, float y = -40f) =>
        InterfaceKit.Label(Panel.SceneObject, "Heading", text, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(Panel.Rect.Size.X - 200f, 70f),
            Metrics.HeadingSize, Palette.Text);

    /// <summary>Closes the popup with its animation.</summary>
    public void Close() => Animator.SetInteger("Anim", 1);
}
