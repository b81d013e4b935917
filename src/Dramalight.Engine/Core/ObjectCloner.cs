/*
 * Clones an object tree in two passes. CopyTree first builds the whole tree of empty components
 * and records each source object with its copy in a map; CopyFields then fills the components,
 * using that map to redirect references. The tree is built as a template, so no life cycle runs
 * until Instantiate hands it to Runtime.PlaceInstance with its fields filled. Field lists and copy
 * plans are worked out once per type and kept in static caches.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Dramalight.Engine;

/// <summary>
/// Copies an object tree the way Instantiate promises: every component's fields are copied,
/// references inside the copied tree point at the copies, references outside stay, lists and
/// plain serialisable data are copied deep, and delegates are not carried over.
/// </summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new ArgumentException("The object you want to instantiate is destroyed.", nameof(original));
        GameObject sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}", nameof(original)),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map);
        copyRoot.name = sourceRoot.name + "(Clone)";
        // Runs after the whole tree exists, because a field may point at any object in it,
        // including one built later than its holder. Game object pairs in the map are skipped,
        // since CopyTree has already set their data.
        foreach (var (src, dst) in map)
            if (src is Component sc && dst is Component dc) CopyFields(sc, dc, map);

        Matrix4x4 world = sourceRoot.transform.localToWorldMatrix;
        Runtime.PlaceInstance(copyRoot, parent);
        // Multiplying by the parent's inverse turns the source's world placement into a local one:
        // with the source at x = 5 and an unturned, unscaled parent at x = 2, the copy gets local
        // x = 3. If the matrix cannot be inverted or decomposed, this adjustment is skipped.
        if (worldPositionStays && copyRoot.transform is not RectTransform && parent != null &&
            Matrix4x4.Invert(parent.localToWorldMatrix, out var inv) &&
            Matrix4x4.Decompose(world * inv, out var s, out var r, out var p))
        {
            copyRoot.transform.localScale = s; copyRoot.transform.localRotation = r; copyRoot.transform.localPosition = p;
        }
        // The map also leads from a component to its copy, so the caller gets back the same kind
        // of object it passed in, although the whole object was cloned.
        return (T)map[original];
    }

    static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        // As a template the copy joins no scene and is not active, so nothing wakes up while its
        // fields still hold constructor values.
        var dst = new GameObject(src.name, src.transform is RectTransform, null, template: true)
        {
            layer = src.layer,
            tag = src.tag,
        };
        if (!src.activeSelf) dst.SetActiveSilently(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyFrom(src.transform);
        foreach (var c in src.Components)
        {
            // The transform was made with the object and is copied by CopyFrom above.
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            dst.AttachComponent(copy, runLifecycle: false);
            // The switch lives in Behaviour, whose fields FieldsOf leaves out, so it must be
            // carried over here.
            if (c is Behaviour b) ((Behaviour)copy).SetEnabledSilently(b.enabled);
            map[c] = copy;
        }
        foreach (var child in src.transform.ChildList)
        {
            if (child.gameObject.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParentForBuild(dst.transform);
        }
        return dst;
    }

    internal static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // The climb ends at the engine's base classes, so the owner link, instance id and
        // life-cycle flags are not copied; a clone that took over "awoken" or "started" would pass
        // for one already run. Each level is read with DeclaredOnly because reflection does not
        // return a base class's private fields from the derived type.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(MonoBehaviour) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || t.Assembly != typeof(Component).Assembly) list.Add(f);
        cached = list.ToArray();
        FieldCache[type] = cached;
        return cached;
    }

    static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        if (src is Transform) return;
        var plan = PlanOf(src.GetType());
        plan.Plain(src, dst);
        foreach (var f in plan.ByReflection) f.SetValue(dst, CopyValue(f.GetValue(src), map, 0));
    }

    /// <summary>
    /// How to copy one component type: plain fields (numbers, colours, strings...) by one compiled
    /// copier, the rest (references, lists, read-only fields) field by field.
    /// </summary>
    sealed record CopyPlan(Action<object, object> Plain, FieldInfo[] ByReflection);

    static readonly Dictionary<Type, CopyPlan> Plans = new();

    static CopyPlan PlanOf(Type type)
    {
        if (Plans.TryGetValue(type, out var plan)) return plan;
        var plain = new List<FieldInfo>();
        var slow = new List<FieldInfo>();
        foreach (var f in FieldsOf(type))
        {
            // Skipped fields keep the value the new component's constructor gave them.
            if (typeof(Delegate).IsAssignableFrom(f.FieldType) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
            // Plain means a bitwise copy is complete: a float or a Vector3 qualifies, a struct
            // with a string inside does not. A string itself qualifies because it is immutable and
            // can be shared.
            bool isPlain = (f.FieldType.IsValueType && !ContainsReferences(f.FieldType)) || f.FieldType == typeof(string);
            (isPlain && !f.IsInitOnly ? plain : slow).Add(f);
        }
        plan = new CopyPlan(plain.Count == 0 ? static (_, _) => { } : PlainCopier(type, plain), slow.ToArray());
        Plans[type] = plan;
        return plan;
    }

    // Emitted directly rather than through expression trees: the expression compiler is a large library
    // to load and keep in memory for a list of field copies.
    static Action<object, object> PlainCopier(Type type, List<FieldInfo> fields)
    {
        // Component fields are often private, and skipVisibility lets the emitted code reach them.
        var method = new DynamicMethod("CopyPlain_" + type.Name, null, [typeof(object), typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var src = il.DeclareLocal(type);
        var dst = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, src);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, dst);
        foreach (var f in fields)
        {
            // Stfld expects the target below the value on the stack, so the destination is loaded
            // before the source's field is read.
            il.Emit(OpCodes.Ldloc, dst);
            il.Emit(OpCodes.Ldloc, src);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    // A struct holding references (rare in components) goes the slow way so those references are mapped.
    static bool ContainsReferences(Type valueType) =>
        !valueType.IsPrimitive && !valueType.IsEnum &&
        valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || ContainsReferences(f.FieldType));

    /// <summary>
    /// Copies one value by kind, and the order of the tests matters: engine objects are mapped
    /// before the general cases can treat them as data. Only engine objects are tracked in the map,
    /// so two fields sharing one list end up with two separate lists.
    /// </summary>
    static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        // The depth limit ends the recursion in data that refers back to itself; anything nested
        // deeper than 16 levels is shared with the source.
        if (value == null || depth > 16) return value;
        switch (value)
        {
            case string: return value;
            // A reference to an object within the cloned tree becomes its copy; one to an object
            // elsewhere is kept.
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate: return null;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsArray)
        {
            var arr = (Array)value;
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map, depth + 1), i);
            return copy;
        }
        // Matches List<> exactly; a class derived from it goes on to the tests below.
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
            return copy;
        }
        // The type must carry the attribute itself and have a public parameterless constructor,
        // since the copy is created through it and then filled field by field.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(copy, CopyValue(f.GetValue(value), map, depth + 1));
            return copy;
        }
        // Shared assets (meshes, materials, clips, dictionaries of content) are referenced, not copied.
        return value;
    }
}
