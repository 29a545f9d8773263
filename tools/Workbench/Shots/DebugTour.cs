using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Content;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Shots;

/// <summary>Opens the debug menu as a tester of a debug build does, and pictures each page, the overlays and a mission drawn for debugging.</summary>
public sealed class DebugTour(Album album, Driver game, string language)
{
    private static readonly string[] Tabs =
        ["debug_tab_actions", "debug_tab_tweaks", "debug_tab_watch", "debug_tab_profiles", "debug_tab_game", "debug_tab_infos"];

    public static void Run(Album album)
    {
        foreach (var language in Localisation.Languages)
            album.Play(game => new DebugTour(album, game, language.Code).Travel(), language.Code);
    }

    private void Travel()
    {
        game.Launch(level: 3, prepare: () => App.IsDebugBuild = true).Run(3f);
        // A debug build opens the console at launch, as a listed installation does: as the strip of its last line.
        Take("Home-console-strip");
        game.Click("Close Console");
        game.Click("Debug Button").Run(1f);
        foreach (var tab in Tabs)
        {
            game.Click(tab).Run(0.5f);
            if (tab == "debug_tab_tweaks")
                game.Click(Scenes.FindAll<UIDebugCategory>().Find(header => header.Name == "Mission")!.FindInChildren<Button>()!).Run(0.5f);
            Take($"Debug-{tab["debug_tab_".Length..]}");
        }

        game.Click("debug_tab_tweaks").Run(0.5f);
        OpenComponentGroups("Talonfall.Quality.DynamicQuality", "Talonfall.Cockpit.AimRotate");
        Take("Debug-tweaks-components");

        // The overlays as a tester leaves them over the game, with the menu closed.
        game.Click("debug_tab_actions");
        Catalog.Get<KeelBool>("debugStatsDetails").value = true;
        UIView.Hide(UIDebugMenu.ViewName);
        Take("Debug-stats");
        Catalog.Get<KeelBool>("debugLogConsole").value = true;
        Log.Warning("DebugTour - A warning, for the picture");
        game.Click("Open Console");
        Take("Debug-console");
        Catalog.Get<KeelBool>("debugLogConsole").value = false;
        Catalog.Get<KeelBool>("debugStatsDetails").value = false;
        Catalog.Get<KeelBool>("debugStats").value = false;
        DrawAMission();
    }

    /// <summary>A designer's script would draw so: each target's ring, its health over it, and the aim from the gun.</summary>
    private void DrawAMission()
    {
        UIView.Show("Game");
        Game.Manager!.StartLevel();
        game.Run(2f);
        Catalog.Get<KeelBool>("debugDrawing").value = true;
        game.Stepped += Draw;
        Take("Mission-debug-drawing");
        // The log stays at the top left while the aim turns the field beneath it.
        Input.Press(Key.D);
        Take("Mission-debug-drawing-turned");
        Input.Release(Key.D);
        game.Stepped -= Draw;
        Catalog.Get<KeelBool>("debugLogConsole").value = true;
        Log.Info("DebugTour - The console's strip over a mission");
        Take("Mission-console-strip");
        Catalog.Get<KeelBool>("debugLogConsole").value = false;

        // The pages again in flight, where the weapons, the enemies and the difficulty have something to show.
        game.Click("Debug Button").Run(1f);
        game.Click("debug_tab_watch").Run(0.5f);
        Take("Debug-watch-mission");
        game.Click("debug_tab_tweaks").Run(0.5f);
        OpenComponentGroups("Talonfall.Weapons.Projectiles.SatanBehavior", "Talonfall.Enemies.DifficultyManager");
        Take("Debug-tweaks-mission");
        UIView.Hide(UIDebugMenu.ViewName);

        static void Draw()
        {
            // The targets draw their own colliders, and the quality its frame rate; a script adds each target's health.
            foreach (var target in Battlefield.Living)
            {
                var color = target.isFriendly ? new Color(0.25f, 0.82f, 0.79f) : new Color(1f, 0.3f, 0.24f);
                KeelDebug.DrawWorldText(target.Transform.Position + Vector3.UnitY * 3f, $"{target.health:0}", color);
            }

            if (Game.Data.aimRotate.value is { } aim && Camera.Main is { } camera)
            {
                KeelDebug.DrawDirectionalArrow(camera.Transform.Position + Vector3.UnitY * -4f, aim.Transform.Position, 3f, Color.White);
                KeelDebug.Log($"Aim at {aim.Transform.Position.X:0}, {aim.Transform.Position.Z:0}", Color.White);
            }

            KeelDebug.Log($"{Battlefield.Living.Count()} shootables alive", new Color(1f, 0.3f, 0.24f));
        }
    }

    /// <summary>Folds the data's first group and unfolds groups of the game's own components, the first of them in view.</summary>
    private void OpenComponentGroups(params string[] types)
    {
        var headers = Scenes.FindAll<UIDebugCategory>().Where(header => header.Owner.ActiveInHierarchy).ToList();
        if (headers.Find(header => header.Name == "Mission") is { Rows: [{ ActiveSelf: true }, ..] } mission)
            game.Click(mission.FindInChildren<Button>()!).Run(0.3f);
        foreach (var type in types.Reverse())
        {
            if (headers.Find(header => header.Name == type) is not { } group)
                continue;
            group.FindInParents<ScrollView>(includeInactive: false)?.CenterOn((RectTransform)group.Transform);
            game.Run(0.2f).Click(group.FindInChildren<Button>()!).Run(0.3f);
            group.FindInParents<ScrollView>(includeInactive: false)?.CenterOn((RectTransform)group.Transform);
        }
    }

    private void Take(string name)
    {
        Input.MoveMouse(Vector2.Zero);
        game.Run(1f);
        album.Take($"debug/{language}/{name}");
    }
}
