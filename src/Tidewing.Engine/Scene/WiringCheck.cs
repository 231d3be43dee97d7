using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Scene;

/// <summary>
/// Finds the designer-set references a built scene left empty: every public instance field of every component
/// (and of the plain structs those fields hold) whose type is a scene object, a component, a template or an asset
/// (picture, clip, material, mesh), or a list or array of them, that is null, or an empty list, or a list with a
/// null entry. A field marked <see cref="OptionalAttribute"/> or <see cref="FilledAtRunTimeAttribute"/> is passed
/// over. Reflection, so meant for tests and tools, not for frames.
/// </summary>
[RequiresUnreferencedCode("Reads every component's public fields by reflection: for tests and tools, never a trimmed game.")]
public static class WiringCheck
{
    private const int DeepestStruct = 3;

    private static readonly Type[] ReferenceTypes =
    [
        typeof(SceneObject), typeof(Component), typeof(Template), typeof(Picture), typeof(AudioClip), typeof(AnimationClip),
        typeof(AnimatorController), typeof(Material), typeof(Mesh),
    ];

    /// <summary>One line per empty reference: "Path/Of/Object › Component.field is empty", in the objects' order.</summary>
    public static List<string> EmptyReferences(IEnumerable<SceneObject> objects)
    {
        var found = new List<string>();
        foreach (SceneObject sceneObject in objects)
        {
            string path = PathOf(sceneObject);
            foreach (Component component in sceneObject.Components)
            {
                string owner = $"{path} › {component.GetType().Name}.";
                Inspect(component, component.GetType(), owner, found, 0);
            }
        }
        return found;
    }

    private static void Inspect(object holder, Type type, string prefix, List<string> found, int depth)
    {
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsDefined(typeof(OptionalAttribute)) || field.IsDefined(typeof(FilledAtRunTimeAttribute)))
            {
                continue;
            }
            string name = prefix + field.Name;
            object? value = field.GetValue(holder);
            if (IsReference(field.FieldType))
            {
                if (value == null)
                {
                    found.Add(name + " is empty");
                }
            }
            else if (ElementOf(field.FieldType) is { } element && IsReference(element))
            {
                CheckList((IList?)value, name, found);
            }
            else if (depth < DeepestStruct && IsDesignerStruct(field.FieldType) && value != null)
            {
                Inspect(value, field.FieldType, name + ".", found, depth + 1);
            }
        }
    }

    private static void CheckList(IList? list, string name, List<string> found)
    {
        if (list == null || list.Count == 0)
        {
            found.Add(name + " is empty");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == null)
            {
                found.Add($"{name}[{i}] is empty");
            }
        }
    }

    private static bool IsReference(Type type) => Array.Exists(ReferenceTypes, known => known.IsAssignableFrom(type));

    private static Type? ElementOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>A struct of the game's own, holding references of its own (the parts of a card, say); not a number type.</summary>
    private static bool IsDesignerStruct(Type type) =>
        type.IsValueType && !type.IsPrimitive && !type.IsEnum && type.Assembly != typeof(object).Assembly &&
        type.Assembly != typeof(System.Numerics.Vector3).Assembly && type.Assembly != typeof(Component).Assembly;

    private static string PathOf(SceneObject sceneObject)
    {
        string path = sceneObject.Name;
        for (SceneObject? parent = sceneObject.Parent; parent != null; parent = parent.Parent)
        {
            path = parent.Name + "/" + path;
        }
        return path;
    }
}

/// <summary>A designer-set reference the component works without; the wiring check passes over it when empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute
{
}

/// <summary>A reference the component or the game fills while it runs, not the scene builder; the wiring check passes over it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FilledAtRunTimeAttribute : Attribute
{
}
