using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Content.Shop;

/// <summary>
/// A shop overlay: a veil over the whole screen that takes every press, and a panel on it that an animator
/// pops in (parameter "Anim" 0) and shrinks away (1), hiding the overlay when it has closed.
/// </summary>
internal sealed class ShopPopup(SceneObject root, ImageElement panel, StateMachineAnimator animator)
{
    private const string PanelName = "Panel";

    public SceneObject Root { get; } = root;

    public ImageElement Panel { get; } = panel;

    public StateMachineAnimator Animator { get; } = animator;

    public static ShopPopup Build(SceneObject parent, string name, Vector2 panelSize, Vector2 panelPosition)
    {
        var panel = new Panel(PanelName) { Offset = panelPosition, Size = (panelSize.X, panelSize.Y), Then = face => face.Color = Palette.Panel.WithAlpha(1f) };
        SceneObject root = new Group(name) { Children = { new Veil("Veil", Palette.Veil), panel } }.Build(parent);

        var openClip = new AnimationClip("Open", 0.3f)
            .Scale(PanelName, ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.3f, Vector3.One, Ease.OutBack));
        var closeClip = new AnimationClip("Close", 0.18f)
            .Scale(PanelName, ClipKey.At(0f, Vector3.One), ClipKey.At(0.18f, Vector3.Zero, Ease.InBack))
            .Active("", ClipKey.At(0f, true), ClipKey.At(0.18f, false));
        StateMachineAnimator animator = PanelAnimator.Add(root, openClip, closeClip);
        FocusScope focus = root.AddComponent<FocusScope>();
        focus.RingColor = Palette.Action;
        root.SetActive(false);
        return new ShopPopup(root, panel.Built!, animator);
    }

    /// <summary>A round close button at the panel's top right corner.</summary>
    public Button CloseButton(Action onClick)
    {
        Button close = new ButtonNode("Close", "X", onClick) { Place = (Anchor.TopRight, 30, 30), Square = 96, Color = Palette.PanelRaised }.BuildComponent(Panel.SceneObject);
        Root.GetComponent<FocusScope>()!.Back.AddListener(onClick);
        return close;
    }

    public TextElement Heading(string text) =>
        new Text("Heading", text, TextStyle.Heading) { Place = (Anchor.Top, 0, -40), Size = (Panel.Rect.Size.X - 200, 70) }.BuildComponent(Panel.SceneObject);

    /// <summary>Closes the popup with its animation.</summary>
    public void Close() => Animator.SetInteger("Anim", 1);
}
