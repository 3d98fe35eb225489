/*
 * Builds one dynamic method per type and keeps its delegate, so that reflection over the authored
 * members is paid for once. TreeCopy.CopyMembers asks for the delegate by the original's runtime
 * type and passes itself along. The generated code assigns plain members directly and sends the
 * others back through TreeCopy.CopyValue.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Airlift.Engine;

/// <summary>
/// Generates, for each type, the method that one would write by hand to copy its authored members. An enemy has some
/// two thousand, and reflection would box nearly all of them at every spawn.
/// </summary>
internal static class MemberCopier
{
    private static readonly ConcurrentDictionary<Type, Copy> _byType = new();
    /// <summary>
    /// Found by name alone, so CopyValue has to stay public and without overloads.
    /// </summary>
    private static readonly MethodInfo _copyValue = typeof(TreeCopy).GetMethod(nameof(TreeCopy.CopyValue))!;

    public delegate void Copy(TreeCopy tree, object original, object copy);

    public static Copy Of(Type type) => _byType.GetOrAdd(type, Generate);

    private static Copy Generate(Type type)
    {
        Type[] parameters = [typeof(TreeCopy), typeof(object), typeof(object)];
        // Skipping visibility lets the code reach private members, such as the private setter of
        // EngineEventBase.Bindings.
        var method = new DynamicMethod($"Copy{type.Name}", null, parameters, restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var member in AuthoredMember.Of(type))
            EmitAssignment(code, type, member);

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copy>();
    }

    /// <summary>
    /// <c>copy.X = original.X</c> for a plain value, else <c>copy.X = tree.CopyValue(original.X)</c>.
    /// </summary>
    private static void EmitAssignment(ILGenerator code, Type owner, AuthoredMember member)
    {
        bool isPlain = TreeCopy.IsPlain(member.Type);
        // The target goes on the stack first, since a store expects it beneath the value.
        EmitOwner(code, OpCodes.Ldarg_2, owner);
        if (!isPlain)
            code.Emit(OpCodes.Ldarg_0);

        EmitOwner(code, OpCodes.Ldarg_1, owner);
        EmitAccess(code, member, OpCodes.Ldfld, static property => property.GetMethod!);
        if (!isPlain)
        {
            // For a reference type, Box does nothing and Unbox_Any is a cast, so one sequence
            // serves both kinds.
            code.Emit(OpCodes.Box, member.Type);
            code.Emit(OpCodes.Call, _copyValue);
            code.Emit(OpCodes.Unbox_Any, member.Type);
        }

        EmitAccess(code, member, OpCodes.Stfld, static property => property.SetMethod!);
    }

    /// <summary>
    /// A struct is addressed inside its box, so that stores change the copy itself and not a
    /// temporary. A class instance is used without a cast, so the delegate must only be given
    /// objects of its own type.
    /// </summary>
    private static void EmitOwner(ILGenerator code, OpCode loadArgument, Type owner)
    {
        code.Emit(loadArgument);
        if (owner.IsValueType)
            code.Emit(OpCodes.Unbox, owner);
    }

    private static void EmitAccess(
        ILGenerator code, AuthoredMember member, OpCode ofField, Func<PropertyInfo, MethodInfo> ofProperty)
    {
        if (member.Info is PropertyInfo property)
            code.Emit(property.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, ofProperty(property));
        else
            code.Emit(ofField, (FieldInfo)member.Info);
    }
}
