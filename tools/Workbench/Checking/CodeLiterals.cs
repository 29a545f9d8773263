using System.Reflection;
using System.Reflection.Emit;
using Talonfall.Content;

namespace Workbench.Checking;

/// <summary>Finds the names that compiled code spells out, as in <c>Feedback.Execute("Explosion")</c>.</summary>
public static class CodeLiterals
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // An instruction of one byte with a token of four, whose last byte tells what kind of thing it stands for.
    private const int InstructionLength = 5;
    private const byte StringToken = 0x70;

    private static List<(MethodBase Callee, string Text, Type Caller)> Calls => field ??=
    [
        .. new[] { typeof(BaseGameData), typeof(GameData), typeof(GameContent) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared))
            .SelectMany(CallsIn),
    ];

    /// <summary>Each literal that is the last argument of a call to one of the type's methods, with the class that makes the call.</summary>
    public static IEnumerable<(string Text, Type Caller)> PassedTo(Type type, params string[] methods) =>
        Calls.Where(call => call.Callee.DeclaringType == type && methods.Contains(call.Callee.Name)).Select(call => (call.Text, call.Caller));

    private static IEnumerable<(MethodBase, string, Type)> CallsIn(MethodInfo method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var load = 0; load + 2 * InstructionLength <= code.Length; load++)
        {
            var call = load + InstructionLength;
            if (code[load] != OpCodes.Ldstr.Value || code[call - 1] != StringToken)
                continue;
            if (code[call] != OpCodes.Call.Value && code[call] != OpCodes.Callvirt.Value)
                continue;

            var callee = method.Module.ResolveMethod(
                BitConverter.ToInt32(code, call + 1), method.DeclaringType!.GetGenericArguments(), method.GetGenericArguments())!;
            yield return (callee, method.Module.ResolveString(BitConverter.ToInt32(code, load + 1)), Outermost(method.DeclaringType));
        }
    }

    // Routines and lambdas are compiled into nested classes.
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
