using System.Diagnostics;
using Keel.Levels;
using Testing;
using static Keel.Variables.KeelAsset;

namespace Keel.Tests.Variables;

public class SavedVariableTests
{
    [Fact]
    public void What_one_process_saves_the_next_reads()
    {
        using var folder = new TemporaryFolder();
        using (var process = StartGame(folder, frames: 5))
            process.WaitForExit();

        using var game = new KeelHost(folder.Settings);

        Assert.Equal((5, 6), (game.Data.winCount.value, game.Data.levelNumber.value));
    }

    [Fact]
    public void A_killed_process_leaves_whole_frames_and_no_lock()
    {
        using var folder = new TemporaryFolder();
        using (var process = StartGame(folder, frames: int.MaxValue))
        {
            while (process.StandardOutput.ReadLine() is not null && !HasSavedWins(folder))
                continue;
            process.Kill();
            process.WaitForExit();
        }

        using var game = new KeelHost(folder.Settings);

        Assert.True(game.Data.winCount >= 100);
        Assert.Equal(game.Data.winCount + 1, game.Data.levelNumber.value);
        Assert.Equal(SaveNotice.None, SaveStore.Notice);
    }

    [Fact]
    public void A_listener_that_throws_does_not_cost_the_save()
    {
        using var game = new KeelHost();
        game.Data.levelNumber.BindListener(() => throw new InvalidOperationException());

        Assert.Throws<InvalidOperationException>(() => game.Data.levelNumber.value = 4);
        game.Restart();

        Assert.Equal(4, game.Data.levelNumber.value);
    }

    [Fact]
    public void Every_kind_comes_back_from_the_save()
    {
        using var game = new KeelHost();
        Check(() => new KeelString(), "é \"quoted\"");
        Check(() => new KeelVector3(), new Vector3(1f, 2.5f, -3f));
        Check(() => new KeelLevelState(), LevelState.Ending);
        Check(() => new KeelLayerMask(), new LayerMask(9));
        Check(() => new KeelSceneReference(), new SceneReference("Scenes/Outpost"));
        Check(() => new KeelTexture2D(), Catalog.Add(new Texture(1, 1, new Color32[1]) { Name = "badge" }));

        static void Check<T>(Func<KeelVar<T>> make, T value)
        {
            var (written, read) = (make(), make());
            written.Name = read.Name = written.GetType().Name;
            written.type = read.type = KeelVarType.SmartSaved;
            written.value = value;
            read.Load();
            Assert.Equal(value, read.value);
        }
    }

    [Theory]
    [InlineData(KeelVarType.Smart, 4, false)]
    [InlineData(KeelVarType.SmartSaved, 5, true)]
    [InlineData(KeelVarType.SmartRemote, 4, true)]
    public void A_load_takes_the_save_back_only_for_a_saved_kind_and_a_deleted_key_leaves_the_default(KeelVarType type, int loaded, bool isStored)
    {
        using var game = new KeelHost();
        var ammunition = new KeelInt { Name = "ammunition", type = type, defaultValue = 4 };
        ammunition.value = 5;

        ammunition.Load();
        Assert.Equal((loaded, isStored), (ammunition.value, SaveStore.Exists(ammunition.SaveKey)));

        ammunition.value = 5;
        ammunition.Delete();
        ammunition.Load();
        Assert.Equal((4, false), (ammunition.value, SaveStore.Exists(ammunition.SaveKey)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(-1, 4)]
    [InlineData(11, 4)]
    public void A_saved_whole_number_outside_its_bounds_gives_way_to_the_default(int saved, int loaded)
    {
        using var game = new KeelHost();
        SaveStore.Save("KeelVarammunition", saved);
        var ammunition = new KeelInt { Name = "ammunition", type = KeelVarType.SmartSaved, defaultValue = 4, least = 0, most = 10 };

        ammunition.Load();

        Assert.Equal(loaded, ammunition.value);
    }

    private static Process StartGame(TemporaryFolder folder, int frames) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(SavingProcess).Assembly.Location, folder.Path, $"{frames}"])
        {
            RedirectStandardOutput = true,
        })!;

    private static bool HasSavedWins(TemporaryFolder folder)
    {
        var onlooker = new KeyValueStore(new FileSaveBackend(folder.PathOf("save.db")));
        onlooker.Close();
        return onlooker.Load("KeelVarwinCount", 0) >= 100;
    }
}
