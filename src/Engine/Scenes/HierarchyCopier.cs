/*
 * Duplicates a scene object and everything below it by reflection. Copy builds dormant twins with
 * blank components, then fills each component through CopyValue, which shares a value, looks up
 * its twin or copies it by kind. _copies maps originals to copies and is written before a copy is
 * filled, so cycles end and shared references stay shared. CopyOf reads that map, so it needs Copy
 * to have run.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Strideform.Engine.Assets;

namespace Strideform.Engine.Scenes;

/// <summary>One deep copy: first the objects and blank components, then their fields, so that any can refer to any.</summary>
internal sealed class HierarchyCopier
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    /// <summary>
    /// A struct's answer depends on its fields: one of two floats is plain, one holding a list is
    /// not.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> PlainByType = new();

    /// <summary>
    /// Keyed by reference, so two equal but distinct objects get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _originals = [];
    /// <summary>
    /// Names the component being filled when Retarget throws.
    /// </summary>
    private Component? _atWork;

    public T CopyOf<T>(T original) where T : class => (T)_copies[original];

    public void Copy(SceneObject root)
    {
        CopyStructure(root);
        foreach (var original in _originals)
        {
            _atWork = original;
            CopyFields(original, _copies[original]);
        }
    }

    /// <summary>
    /// Runs a parameterless constructor of any visibility; a type without one gets zeroed memory
    /// and no field initialisers.
    /// </summary>
    private static object Blank(Type type) =>
        type.GetConstructor(OwnFields, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// Reflection does not return a base type's private fields, so each level is read by itself,
    /// base first. Fields left out keep what Blank gave them.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType == null ? [] : FieldsOf(type.BaseType),
        .. type.GetFields(OwnFields).Where(field =>
            !field.IsDefined(typeof(NotCopiedAttribute)) && !field.FieldType.IsDefined(typeof(NotCopiedAttribute))
            && !field.FieldType.IsAssignableTo(typeof(Task))),
    ]);

    /// <summary>Whether a value of this type holds nothing that a copy would have to point elsewhere.</summary>
    private static bool IsPlain(Type type) => PlainByType.GetOrAdd(type, static type =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)
        || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(MemberInfo)) || type == typeof(Scene)
        || (type.IsValueType && type.GetFields(OwnFields).All(field => IsPlain(field.FieldType))));

    private SceneObject CopyStructure(SceneObject original)
    {
        // The constructor takes the blank transform, which is why the loop below skips the first
        // component.
        var copy = new SceneObject(original.Name, BlankOf(original.Transform)) { Layer = original.Layer, Tag = original.Tag };
        _copies[original] = copy;
        copy.SetActive(original.IsActive);
        foreach (var component in original.Components.Skip(1))
            copy.Add(BlankOf(component));
        foreach (var child in original.Transform.Children)
            copy.With(CopyStructure(child.Owner));
        return copy;
    }

    private Component BlankOf(Component original)
    {
        _originals.Add(original);
        return (Component)(_copies[original] = Blank(original.GetType()));
    }

    private object CopyFields(object original, object copy)
    {
        // A struct arrives boxed; SetValue writes into that box, which is then returned.
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value == null || IsPlain(value.GetType()))
            return value;
        // Comes before the Entity case, so a reference within the hierarchy moves to the copy
        // while one to an outside entity stays.
        if (_copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        // A list matches no collection case, so its fields, backing array included, are copied. A
        // NotCopied object held through a field of a wider type becomes null.
        return value switch
        {
            Entity => value,
            Delegate method => CopyDelegate(method),
            Array array => CopyArray(array),
            IDictionary table => CopyTable(table),
            _ when type.IsDefined(typeof(NotCopiedAttribute)) => null,
            IEnumerable set when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>) => CopySet(set),
            _ => CopyFields(value, _copies[value] = Blank(type)),
        };
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)(_copies[original] = original.Clone());
        // The clone already holds the right elements when their type is plain.
        if (IsPlain(original.GetType().GetElementType()!))
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    // Tables and sets are filled afresh, because a copied key hashes differently.
    private IDictionary CopyTable(IDictionary original)
    {
        var copy = (IDictionary)(_copies[original] = Blank(original.GetType()));
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopySet(IEnumerable original)
    {
        var copy = _copies[original] = Blank(original.GetType());
        // HashSet has no non-generic Add, so the method is found by reflection.
        var add = original.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var member in original)
            add.Invoke(copy, [CopyValue(member)]);
        return copy;
    }

    /// <summary>
    /// The calls of a multicast delegate may have different targets, so they are split, retargeted
    /// and joined again in order.
    /// </summary>
    private Delegate? CopyDelegate(Delegate original) => Delegate.Combine([.. original.GetInvocationList().Select(Retarget)]);

    private Delegate Retarget(Delegate call)
    {
        if (call.Target is not { } target)
            return call;
        if (_copies.TryGetValue(target, out var copy))
            return Delegate.CreateDelegate(call.GetType(), copy, call.Method);
        // A lambda that captures nothing may also have a compiler-generated target, but one
        // without instance fields, so it passes and is shared.
        if (target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && FieldsOf(target.GetType()).Length > 0)
        {
            throw new InvalidOperationException(
                $"{_atWork} holds a closure ({call.Method.Name}), which a copy cannot point at its own objects. "
                + "Bind a target and a method instead.");
        }
        return call;
    }
}
