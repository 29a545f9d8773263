/*
 * Runs one inspection of the shipped content, prints each problem and a closing count, and hands
 * the same figures to Verdict, with an empty problem list as the condition for success.
 */
using System.CommandLine;

namespace Workbench.Checking;

/// <summary>The workbench's <c>check</c>: finds mistakes in the content without playing it.</summary>
public static class CheckCommand
{
    public static Command Create() => Verdict.Of(
        new Command("check", "Builds every scene, template and screen, and reports unset fields, dangling names and missing glyphs."),
        _ =>
        {
            var inspection = Inspection.OfShippedGame();
            foreach (var problem in inspection.Problems)
                Console.WriteLine(problem);
            // Inspection counts before it builds, so scenes and templates whose build failed are
            // included here.
            Console.WriteLine($"{inspection.Recipes} scenes and templates, {inspection.Problems.Count} problems.");
            return new Verdict(inspection.Problems.Count == 0, new { recipes = inspection.Recipes, problems = inspection.Problems });
        });
}
