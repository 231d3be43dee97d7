using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace VantelVariables;

/// <summary>Firing set-up of a gun on the player plane.</summary>
public struct FPBulletRefs
{
    public Template? bulletTemplate;

    /// <summary>The muzzles.</summary>
    public List<SceneObject> bulletSpawnPoints = [];

    public float fireRate;

    public float bulletSpeed;

    public float damage;

    public FPBulletRefs()
    {
    }
}

/// <summary>One bonus of a player plane.</summary>
public struct FPStrengnthVariable
{
    /// <summary>Must name a variable that has a slot (not a health revive).</summary>
    public VariableTypes variableType;

    /// <summary>Added to the variable's current value when a level starts with this plane.</summary>
    public float value;

    public bool diplayeInShop;
}

/// <summary>One selectable player plane.</summary>
public struct PlaneData
{
    public string planeName = "";

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? planeIcon;

    public RarityTypes rarityTypes;

    public string description = "";

    public List<FPStrengnthVariable> fPStrengnthVariables = [];

    public PlaneData()
    {
    }
}
