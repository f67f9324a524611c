using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// Makes a fresh component of one type and copies a template's field values into it, by code compiled
/// once per type: each field is read and written as what it is, with no boxing of numbers and flags.
/// Scene objects, transforms and components are remapped into the copied tree, arrays and lists become
/// new ones (their references remapped), values, strings and other objects are copied as they are.
/// A field of an open type (object, an interface, a class others derive from) is looked at when copied,
/// as it may hold any of those. Delegates and fields marked <see cref="NotCopiedAttribute"/> keep the
/// fresh component's defaults.
/// </summary>
internal sealed class ComponentCopier
{
    private static readonly ConcurrentDictionary<Type, ComponentCopier> Compiled = new();

    private readonly Func<Component> create;
    private readonly Action<Component, Component, CopyMap> copyFields;

    private ComponentCopier(Type type)
    {
        create = CompileCreate(type);
        copyFields = CompileCopy(type);
    }

    public static ComponentCopier For(Type type) => Compiled.GetOrAdd(type, static t => new ComponentCopier(t));

    public Component Create() => create();

    public void CopyFields(Component source, Component target, CopyMap map) => copyFields(source, target, map);

    /// <summary>A type whose values hold no references: copying the value copies everything.</summary>
    public static bool IsPlain(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string) || (t.IsValueType && !ContainsReferences(t));

    private static bool ContainsReferences(Type valueType)
    {
        foreach (var f in valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != valueType && ContainsReferences(f.FieldType))) return true;
        return false;
    }

    private static Func<Component> CompileCreate(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Without a constructor to call, the runtime says why when a copy is asked for.
        if (constructor is null) return () => (Component)Activator.CreateInstance(type, nonPublic: true)!;
        var method = new DynamicMethod($"Create{type.Name}", typeof(Component), Type.EmptyTypes, typeof(ComponentCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component>>();
    }

    private static Action<Component, Component, CopyMap> CompileCopy(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(Component), typeof(Component), typeof(CopyMap)], typeof(ComponentCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in CopiedFields(type))
        {
            il.Emit(OpCodes.Ldloc, target);
            var through = Through(field.FieldType);
            if (through is { IsStatic: false }) il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            if (through is not null) il.Emit(through.IsStatic ? OpCodes.Call : OpCodes.Callvirt, through);
            if (through == RemapValueMethod && field.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component, CopyMap>>();
    }

    private static readonly MethodInfo RemapValueMethod = typeof(CopyMap).GetMethod(nameof(CopyMap.RemapValue))!;

    /// <summary>The method a field's value goes through on its way to the copy; null to copy it as it is.</summary>
    private static MethodInfo? Through(Type t)
    {
        if (t.IsValueType || t == typeof(string)) return null;
        if (IsSceneThing(t)) return typeof(CopyMap).GetMethod(nameof(CopyMap.Remap))!.MakeGenericMethod(t);
        var isArray = t.IsArray && t.GetArrayRank() == 1;
        if (isArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
        {
            // Values (plain or not) are copied with the collection; references are remapped one by one.
            var element = isArray ? t.GetElementType()! : t.GetGenericArguments()[0];
            return element.IsValueType ? CloneMethod(element, isArray) : RemapEachMethod(element, isArray);
        }
        // A sealed type that is none of the above can only hold what is shared.
        if (t.IsSealed && !typeof(System.Collections.IList).IsAssignableFrom(t)) return null;
        return RemapValueMethod;
    }

    private static bool IsSceneThing(Type t) => t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private static MethodInfo CloneMethod(Type element, bool array) =>
        typeof(CopyMap).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Single(m => m.Name == nameof(CopyMap.Clone) && m.GetParameters()[0].ParameterType.IsArray == array)
            .MakeGenericMethod(element);

    private static MethodInfo RemapEachMethod(Type element, bool array) =>
        typeof(CopyMap).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Single(m => m.Name == nameof(CopyMap.RemapEach) && m.GetParameters()[0].ParameterType.IsArray == array)
            .MakeGenericMethod(element);

    /// <summary>Every instance field of the type and its bases that a copy takes over.</summary>
    private static List<FieldInfo> CopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var x = type; x is not null && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    fields.Add(f);
        return fields;
    }
}
