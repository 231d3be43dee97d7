using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tidewing.Engine.Scene;

/// <summary>
/// The fields of one component as its template built them, so that a retired copy can be put back exactly as a
/// fresh build would leave it. Values are boxed once, when the copy is built; putting them back boxes nothing, and
/// is done by a method made once per component type that stores every field in turn.
/// A list an engine component built empty is its own buffer and is emptied again (its storage kept); a list
/// another component built empty may be shared with something outside the copy, so the copy is reused only if
/// that list is still empty.
/// </summary>
internal sealed class FieldSnapshot
{
    public const DynamicallyAccessedMemberTypes RestoredMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, Action<Component, object?[]> Write)> ByType = new();

    private readonly FieldInfo[] fields;
    private readonly Action<Component, object?[]> write;
    private readonly object?[] values;
    private readonly bool[] emptyList;
    private readonly bool ownsLists;
    private readonly bool enabled;

    public FieldSnapshot(Component component)
    {
        Type type = component.GetType();
        if (!ByType.TryGetValue(type, out (FieldInfo[] Fields, Action<Component, object?[]> Write) known))
        {
            FieldInfo[] found = FieldsOf(type);
            known = (found, Writer(type, found));
            ByType.TryAdd(type, known);
        }
        (fields, write) = known;
        values = new object?[fields.Length];
        emptyList = new bool[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            object? value = fields[i].GetValue(component);
            values[i] = value;
            emptyList[i] = value is IList { Count: 0, IsReadOnly: false, IsFixedSize: false };
        }
        enabled = component.Enabled;
        ownsLists = component.GetType().Assembly == typeof(Component).Assembly;
    }

    /// <summary>False when a list the component built empty has something in it and is not the engine's to empty.</summary>
    public bool CanRestore()
    {
        if (ownsLists)
        {
            return true;
        }
        for (int i = 0; i < values.Length; i++)
        {
            if (emptyList[i] && values[i] is IList { Count: > 0 })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts every field back; the component must not be live.</summary>
    public void Restore(Component component)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (emptyList[i] && values[i] is IList { Count: > 0 } list)
            {
                list.Clear();
            }
        }
        write(component, values);
        component.ResetForReuse(enabled);
    }

    /// <summary>
    /// A method storing values[i] into fields[i] of a component of <paramref name="type"/>, for every i; where no code
    /// can be made while the game runs, the fields are set one by one through reflection instead.
    /// </summary>
    private static Action<Component, object?[]> Writer(Type type, FieldInfo[] fields)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            return (component, values) =>
            {
                for (int i = 0; i < fields.Length; i++)
                {
                    fields[i].SetValue(component, values[i]);
                }
            };
        }
        var method = new DynamicMethod("Restore" + type.Name, null, [typeof(Component), typeof(object[])], typeof(FieldSnapshot).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        for (int i = 0; i < fields.Length; i++)
        {
            FieldInfo field = fields[i];
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldc_I4, i);
            il.Emit(OpCodes.Ldelem_Ref);
            il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, object?[]>>();
    }

    /// <summary>Every instance field declared below <see cref="Component"/>, public or not, in declaration order.</summary>
    // Every type on the way down to Component is a component too, whose fields a trimmed build keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component keeps the fields of every type derived from it.")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(RestoredMembers)] Type type)
    {
        var found = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(KeptOnReuseAttribute), inherit: false))
                {
                    found.Add(field);
                }
            }
        }
        return [.. found];
    }
}

/// <summary>
/// Marks an engine component's field that a reused copy keeps as it is (a random stream that should go on rather
/// than repeat, a buffer that the component clears itself).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute
{
}
