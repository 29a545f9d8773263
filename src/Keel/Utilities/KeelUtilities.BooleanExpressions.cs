/*
 * Evaluates a condition in two passes. ToPostfix reorders the tokens so that operators follow
 * their operands, holding operators and open parentheses on a stack, and TryEvaluatePostfix then
 * runs that list on a stack of values. Malformed input yields false and a fault text instead of an
 * exception.
 */
namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <summary>Evaluates a text of "True", "False", the operators and, or and not, and parentheses.</summary>
    /// <param name="debug">Logs why a text is not well formed.</param>
    public static bool TryEvaluateBooleanExpression(string expression, out bool result, bool debug = true)
    {
        // Spaces around each operator and parenthesis let ToPostfix split on spaces alone.
        // Matching is case-sensitive, so "true" is an unexpected token.
        var text = expression.Replace("&&", " && ").Replace("||", " || ").Replace("!", " ! ").Replace("(", " ( ").Replace(")", " ) ").Trim();
        result = false;
        if (ToPostfix(text, out var postfix) is not { } fault)
        {
            if (TryEvaluatePostfix(postfix, out result))
                return true;

            fault = "Ill-formed expression: ";
        }

        if (debug)
            Log.Error(fault + text);

        return false;
    }

    /// <returns>What is wrong with the text, or null.</returns>
    private static string? ToPostfix(string text, out List<string> output)
    {
        const string mismatch = "Mismatched parentheses in expression: ";
        output = [];
        var pending = new Stack<string>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "True" or "False":
                    output.Add(token);
                    break;
                case "(":
                    pending.Push(token);
                    break;
                case ")":
                    MoveOperators(pending, output, Precedence("||"));
                    // The move stops at "(", whose precedence is 0; an empty stack here means that
                    // no "(" was open.
                    if (!pending.TryPop(out _))
                        return mismatch;

                    break;
                case "||" or "&&" or "!":
                    MoveOperators(pending, output, Precedence(token));
                    pending.Push(token);
                    break;
                default:
                    return $"Unexpected token in expression: {token} ";
            }
        }

        MoveOperators(pending, output, Precedence("||"));
        // Only unclosed "(" can remain after the move.
        return pending.Count > 0 ? mismatch : null;
    }

    /// <summary>
    /// Equal precedence moves too, so "&amp;&amp;" and "||" group from the left. "True || False
    /// &amp;&amp; !True" becomes True False True ! &amp;&amp; ||, which gives True.
    /// </summary>
    private static void MoveOperators(Stack<string> pending, List<string> output, int lowestPrecedence)
    {
        while (pending.TryPeek(out var top) && Precedence(top) >= lowestPrecedence)
            output.Add(pending.Pop());
    }

    private static int Precedence(string token) => token switch
    {
        "||" => 1,
        "&&" => 2,
        "!" => 3,
        _ => 0,
    };

    private static bool TryEvaluatePostfix(List<string> postfix, out bool result)
    {
        result = false;
        var values = new Stack<bool>();
        foreach (var token in postfix)
        {
            // Pop throws on an empty stack, so missing operands are caught first.
            if (values.Count < token switch { "||" or "&&" => 2, "!" => 1, _ => 0 })
                return false;

            // The operators | and & do not short-circuit: both operands must leave the stack
            // whatever the first one is.
            values.Push(token switch
            {
                "||" => values.Pop() | values.Pop(),
                "&&" => values.Pop() & values.Pop(),
                "!" => !values.Pop(),
                _ => token == "True",
            });
        }

        // An empty text leaves no value and "True False" leaves two; both fail.
        return values.Count == 1 && values.TryPop(out result);
    }
}
