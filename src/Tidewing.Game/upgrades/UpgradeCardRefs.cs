/*
 * Fills one card of the level-up screen from a CardDataByLevel and passes a tap on to the upgrade
 * manager. SetCardInfo writes the name, picture, frame colours and change lines, then shows either
 * the stars or the custom elements, depending on the card's frequency type. Interface parts that
 * are null in cardInfo are skipped. The shown card is kept in currentloadedCard, and OnSelectCard
 * sends that card's index to UpgradeManager, so a card has to be filled before it can be tapped.
 */
using System.Text;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Upgrades;

/// <summary>One card of the level-up screen: shows a card and applies it when tapped.</summary>
public sealed class UpgradeCardRefs : Component
{
    public const string BlinkParameter = "Blink";

    public CardInfo cardInfo = new();
    [FilledAtRunTime]
    public UpgradeManager? upgradeManager;
    [FilledAtRunTime]
    public CardDataByLevel currentloadedCard = new();

    private const int HealthPreviewElement = 0;
    private const int AfterHealBar = 0;
    private const int PresentHealthBar = 1;

    /// <summary>
    /// Both builders are cleared and filled again for each card, so showing a card needs no new
    /// ones.
    /// </summary>
    private readonly StringBuilder amounts = new();
    private readonly StringBuilder variables = new();

    public void SetCardInfo(CardDataByLevel cardDataByLevel)
    {
        // Looked up before WriteLines runs, because that method takes the units and names from
        // this field and writes only line breaks while it is null.
        upgradeManager ??= Managers.Find<UpgradeManager>();
        // This one number picks the frame colour, the data lines and the newest star, so the card
        // shows the same level that a tap will apply.
        int level = (int)cardDataByLevel.cardLevel;
        if (cardInfo.cardName != null)
        {
            cardInfo.cardName.Text = cardDataByLevel.cardName;
        }
        if (cardInfo.cardImage != null)
        {
            cardInfo.cardImage.Picture = cardDataByLevel.cardIcon;
        }
        ColourFrames(level, cardDataByLevel.cardName);
        WriteLines(cardDataByLevel, level);

        if (cardDataByLevel.cardFrequencyType == CardFrequencyType.Random)
        {
            cardInfo.starsParent?.SetActive(true);
            cardInfo.customElementParent?.SetActive(false);
            ShowStars(level);
        }
        else
        {
            cardInfo.starsParent?.SetActive(false);
            cardInfo.customElementParent?.SetActive(true);
            if (cardDataByLevel.cardIndex == UpgradeManager.HealthCardIndex)
            {
                ActiveCustomElements(HealthPreviewElement);
                ShowHealthPreview(cardDataByLevel, level);
            }
        }
        currentloadedCard = cardDataByLevel;
    }

    public void OnSelectCard()
    {
        upgradeManager ??= Managers.Find<UpgradeManager>();
        upgradeManager?.UpgradeOnSelectCard(currentloadedCard.cardIndex);
    }

    /// <summary>
    /// Hides all elements before showing one, so at most one is visible. An index outside the list
    /// leaves them all hidden.
    /// </summary>
    public void ActiveCustomElements(int index)
    {
        List<SceneObject> elements = cardInfo.customElements;
        for (int i = 0; i < elements.Count; i++)
        {
            elements[i].SetActive(false);
        }
        if (index >= 0 && index < elements.Count)
        {
            elements[index].SetActive(true);
        }
    }

    private void ColourFrames(int level, string cardName)
    {
        // A level without a colour is logged and the frames keep the colour they had; with five
        // colours, level 5 ends here.
        if (level >= cardInfo.cardColorsByLevel.Count)
        {
            SceneObject.Runtime?.Log.Error($"UpgradeCardRefs: no frame colour for level {level} of card '{cardName}'.");
            return;
        }
        var colour = cardInfo.cardColorsByLevel[level];
        if (cardInfo.cardMainFrame != null)
        {
            cardInfo.cardMainFrame.Color = colour;
        }
        if (cardInfo.cardImageBorder != null)
        {
            cardInfo.cardImageBorder.Color = colour;
        }
    }

    /// <summary>One line per pair of the card's current level: the change with its unit in one text, the name in the other.</summary>
    private void WriteLines(CardDataByLevel card, int level)
    {
        amounts.Clear();
        variables.Clear();
        // A level without data skips the loop, and the empty builders then wipe the text of the
        // card shown before.
        if (level < card.cardDatas.Count)
        {
            List<UpgradeVariableData> pairs = card.cardDatas[level].variableDatas;
            for (int i = 0; i < pairs.Count; i++)
            {
                // Both texts break at the same pair, so each amount stays level with its name. The
                // break goes before every pair but the first, which leaves no empty line at the
                // end.
                if (i > 0)
                {
                    amounts.Append('\n');
                    variables.Append('\n');
                }
                if (upgradeManager != null)
                {
                    amounts.Append(upgradeManager.FormatChange(pairs[i].variableType, pairs[i].value));
                    variables.Append(upgradeManager.GetVariableName(pairs[i].variableType));
                }
            }
        }
        if (cardInfo.amountText != null)
        {
            cardInfo.amountText.Text = amounts.ToString();
        }
        if (cardInfo.variableText != null)
        {
            cardInfo.variableText.Text = variables.ToString();
        }
    }

    /// <summary>Stars up to the level the card will reach; the newest one blinks.</summary>
    private void ShowStars(int level)
    {
        List<SceneObject> stars = cardInfo.activeStars;
        for (int i = 0; i < stars.Count; i++)
        {
            // At level 2, stars 0, 1 and 2 are shown and only star 2 blinks.
            bool shown = i <= level;
            stars[i].SetActive(shown);
            if (shown && i < cardInfo.starAnimators.Count)
            {
                cardInfo.starAnimators[i].SetBool(BlinkParameter, i == level);
            }
        }
    }

    private void ShowHealthPreview(CardDataByLevel card, int level)
    {
        var health = Managers.Get<GameManager>().playerPlaneMovement.healthHandler;
        // The start health is a divisor below and both bars are needed, so without them the bars
        // stay as they are.
        if (health == null || health.startHealth <= 0f || cardInfo.healthSliderImages.Count <= PresentHealthBar)
        {
            return;
        }
        // The heal is the first pair's value at this level, in percent of the start health.
        // Missing data counts as no heal, which makes both bars equal.
        float heal = level < card.cardDatas.Count && card.cardDatas[level].variableDatas.Count > 0
            ? card.cardDatas[level].variableDatas[0].value
            : 0f;
        cardInfo.healthSliderImages[PresentHealthBar].FillAmount = health.currentHealth / health.startHealth;
        // With 30 of 100 health and a heal of 25, the present bar is filled to 0.3 and this one to
        // (30 + 100 * 25 * 0.01) / 100 = 0.55.
        cardInfo.healthSliderImages[AfterHealBar].FillAmount =
            (health.currentHealth + health.startHealth * heal * 0.01f) / health.startHealth;
    }
}
