/*
 * Builds a map from each outermost type of an assembly to the types it mentions, using reflection
 * and a small IL reader. Of walks the types, Collect takes their signatures, Body steps through
 * the instruction bytes and Token resolves the metadata tokens found there. Each of them ends in
 * Add, which reduces a type to its outermost generic definition. One set per owner is passed down
 * and filled in place, so nested types add to their owner's entry.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace HeroHarbour.Game.Tests.Architecture;

/// <summary>
/// The types that each type of an assembly uses: in its signatures (base type, interfaces, fields,
/// properties, parameters, returns, locals) and in its method bodies (every type, method and
/// field an instruction names). Compiler-made types (closures, iterators) count as their
/// declaring type's.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being charged to the derived type.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                          BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Body needs each opcode's operand kind to know how many bytes to skip. The key is a signed
    /// short, so two-byte opcodes have negative keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Each type of <paramref name="assembly"/> (outermost declaring type) with what it uses.</summary>
    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly)
    {
        var result = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = type;
            while (owner.DeclaringType is { } outer) owner = outer;
            if (!result.TryGetValue(owner, out var used)) result[owner] = used = new HashSet<Type>();
            Collect(type, used);
        }
        return result;
    }

    private static void Collect(Type type, HashSet<Type> used)
    {
        Add(type.BaseType, used);
        // GetInterfaces also returns the interfaces inherited from base types, so those count as
        // used here too.
        foreach (var i in type.GetInterfaces()) Add(i, used);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType, used);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, used);
        // GetMethods leaves constructors out, so they are joined on; with the Static flag this
        // includes the type initializer, which holds static field initializers.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType, used);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, used);
            Body(m, used);
        }
    }

    private static void Body(MethodBase method, HashSet<Type> used)
    {
        MethodBody? body;
        try { body = method.GetMethodBody(); }
        catch (BadImageFormatException) { return; }
        // Abstract and extern methods have no IL body; their signatures were already counted.
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, used);
        var il = body.GetILAsByteArray();
        if (il is null) return;
        var module = method.Module;
        // Tokens in generic code may stand for the type's or method's own parameters, and
        // ResolveMember needs these arguments to resolve them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // Each pass must leave i exactly on the next opcode; one wrong operand size would make
        // operand bytes read as opcodes from there on.
        for (var i = 0; i < il.Length;)
        {
            OpCode op;
            // 0xFE starts a two-byte opcode. The cast gives the same negative key as OpCode.Value:
            // bytes FE 01 become 0xFE01, which is -511.
            if (il[i] == 0xFE) { op = OpCodesByValue[(short)(0xFE00 | il[i + 1])]; i += 2; }
            else { op = OpCodesByValue[il[i]]; i += 1; }
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch stores a four-byte count and then that many four-byte targets, so three
                // cases take 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField:
                    Token(module, BitConverter.ToInt32(il, i), typeArgs, methodArgs, used);
                    i += 4;
                    break;
                default: i += 4; break;   // branch targets, int32, float32, strings, signatures
            }
        }
    }

    private static void Token(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> used)
    {
        MemberInfo? member;
        // A token that cannot be resolved adds nothing, and the scan goes on.
        try { member = module.ResolveMember(token, typeArgs, methodArgs); }
        catch (ArgumentException) { return; }
        switch (member)
        {
            case Type t: Add(t, used); break;
            case FieldInfo f: Add(f.DeclaringType, used); Add(f.FieldType, used); break;
            case MethodInfo m:
                Add(m.DeclaringType, used);
                Add(m.ReturnType, used);
                foreach (var p in m.GetParameters()) Add(p.ParameterType, used);
                if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(a, used);
                break;
            case ConstructorInfo c: Add(c.DeclaringType, used); break;
        }
    }

    private static void Add(Type? type, HashSet<Type> used)
    {
        if (type is null || type.IsGenericParameter) return;
        // Arrays, by-refs and pointers are peeled one layer per call, so Foo[]& becomes Foo[] and
        // then Foo.
        if (type.HasElementType) { Add(type.GetElementType(), used); return; }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            // Arguments are added before the type is reduced to its definition: Dictionary<string,
            // List<Foo>> adds String, Foo, List<> and Dictionary<,>.
            foreach (var a in type.GetGenericArguments()) Add(a, used);
            type = type.GetGenericTypeDefinition();
        }
        while (type.DeclaringType is { } outer) type = outer;
        used.Add(type);
    }
}
