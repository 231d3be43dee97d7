/*
 * Writes one statistic into a row in one of two forms. SetVariableValues first fills the name and
 * the current value; with a previous level it then moves the current value to the second text and
 * reveals the arrow.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>One statistics row of a weapon card: the statistic's name and value, or its previous value, an arrow and the new one.</summary>
public sealed class WeaponStatsSetter : Component
{
    public TextElement? variableNameText;
    public TextElement? value1Text;
    public TextElement? Value2Text;
    public SceneObject? arrow;

    public void SetVariableValues(WeaponVariableData currentLevel, WeaponVariableData proviosLevel, bool hasPreviousLevel, WeaponVariableMetaData weaponVariableMetaData)
    {
        if (variableNameText != null)
        {
            variableNameText.Text = weaponVariableMetaData.variableName;
        }
        if (value1Text != null)
        {
            value1Text.Text = VariableUnits.Weapon(currentLevel.weaponVariableType, currentLevel.value);
        }
        // A row without a previous level ends here with the second text and arrow untouched, so
        // their active state stays as it was.
        if (!hasPreviousLevel)
        {
            return;
        }
        if (value1Text != null)
        {
            // Replaces the current value written above: going from 10 to 15, this text first gets
            // 15, then 10, and the second text gets 15.
            value1Text.Text = VariableUnits.Weapon(proviosLevel.weaponVariableType, proviosLevel.value);
        }
        if (Value2Text != null)
        {
            Value2Text.Text = VariableUnits.Weapon(currentLevel.weaponVariableType, currentLevel.value);
            Value2Text.SceneObject.SetActive(true);
        }
        arrow?.SetActive(true);
    }
}
