using Talonfall.Content;
using Workbench.Driving;

namespace Workbench.Sandboxes;

/// <summary>Small scenes, each showing one part of the framework's gameplay template at work, outside the game.</summary>
public static class Sandboxes
{
    public const string Folder = "Sandboxes";

    /// <summary>Each scene, and how a picture of it is taken: what is done, and for how long, before the shot.</summary>
    public static readonly OrderedDictionary<string, (SceneRecipe Build, Action<Driver, Action<string>> Show)> All = new()
    {
        ["tutorial"] = (TutorialSandbox.Build, ShowTutorial),
        ["course"] = (CourseSandbox.Build, (game, take) => { game.Run(1f); take(""); game.Run(3.2f); take("next-zone"); }
        ),
        ["crowd"] = (CrowdSandbox.Build, ShowCrowd),
        ["reach"] = (ReachSandbox.Build, (game, take) => { game.Run(2f); take("chasing"); game.Run(6f); take("caught"); }
        ),
        ["replay"] = (ReplaySandbox.Build, (game, take) => { game.Run(5f); take("half-way"); game.Run(9f); take("done"); }
        ),
        ["carving"] = (CarvingSandbox.Build, (game, take) => { game.Run(4f); take("digging"); game.Run(7f); take("filling"); }
        ),
    };

    public static string PathOf(string name) => $"{Folder}/{name}";

    /// <summary>Makes the scenes known, once the game's content is there.</summary>
    public static void Define()
    {
        foreach (var (name, (build, _)) in All)
            Scenes.Define(PathOf(name), build);
    }

    /// <summary>The game's content without its launch, and the one sandbox loaded.</summary>
    public static void Open(string name)
    {
        GameContent.Load();
        Game.Data.canBendLevel.value = true;
        Define();
        Scenes.Load(PathOf(name));
    }

    private static void ShowTutorial(Driver game, Action<string> take)
    {
        game.Run(1f);
        take("button");
        game.Click(Scenes.FindAll<Keel.Tutorials.TutorialTarget>().First(target => target.stepName == "Press"));
        game.Run(1f);
        take("crate");
        var crate = Scenes.FindAll<Keel.Tutorials.TutorialTarget>().First(target => target.stepName == "Crate").Transform.Position;
        PointAt(Camera.Main!.WorldToScreen(crate + Vector3.UnitY).xy());
        game.Run(1.2f);
        take("area");
    }

    private static void PointAt(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Input.Press(Key.MouseLeft);
        Input.Release(Key.MouseLeft);
    }

    private static void ShowCrowd(Driver game, Action<string> take)
    {
        game.Run(3f);
        take("gathered");
        Input.Press(Key.Up);
        Input.Press(Key.Right);
        game.Run(2f);
        take("walking");
        Input.Release(Key.Up);
        Input.Release(Key.Right);
        game.Run(0.1f);
    }
}
