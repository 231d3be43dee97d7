using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Upgrades;

/// <summary>The interface parts of one level-up card.</summary>
public struct CardInfo
{
    public int cardNumber;
    public TextElement? cardName;
    public ImageElement? cardImage;
    public TextElement? amountText;
    public TextElement? variableText;
    public List<SceneObject> activeStars = [];

    /// <summary>One per star, with a boolean parameter "Blink".</summary>
    public List<StateMachineAnimator> starAnimators = [];

    public ImageElement? cardMainFrame;
    public ImageElement? cardImageBorder;

    /// <summary>Indexed by card level.</summary>
    public List<Color> cardColorsByLevel = [];

    public SceneObject? starsParent;
    public SceneObject? customElementParent;
    public List<SceneObject> customElements = [];

    /// <summary>0 the health after the heal, 1 the present health.</summary>
    public List<ImageElement> healthSliderImages = [];

    public CardInfo()
    {
    }
}
