namespace Keel.Tests.Variables;

public class KindTests
{
    [Fact]
    public void Each_kind_reads_as_its_value_and_a_missing_one_as_the_zero_of_its_type()
    {
        using var game = new KeelHost();
        var crate = new SceneObject("Crate");

        Assert.Equal(
            (1.5f, new Vector2(1f, 2f), new Vector3(1f, 2f, 3f), GameState.Menu, LevelState.Ending, crate, new LayerMask(9), ""),
            ((float)new KeelFloat { defaultValue = 1.5f }, (Vector2)new KeelVector2 { defaultValue = new(1f, 2f) },
                (Vector3)new KeelVector3 { defaultValue = new(1f, 2f, 3f) }, (GameState)new KeelGameState { defaultValue = GameState.Menu },
                (LevelState)new KeelLevelState { defaultValue = LevelState.Ending }, (SceneObject?)new KeelSceneObject { defaultValue = crate },
                (LayerMask)new KeelLayerMask { defaultValue = new LayerMask(9) }, (string?)new KeelString()));
        Assert.Equal(
            (0f, Vector2.Zero, Vector3.Zero, GameState.Playing, LevelState.Startup, (SceneObject?)null, default(LayerMask)),
            ((float)(KeelFloat?)null, (Vector2)(KeelVector2?)null, (Vector3)(KeelVector3?)null, (GameState)(KeelGameState?)null,
                (LevelState)(KeelLevelState?)null, (SceneObject?)(KeelSceneObject?)null, (LayerMask)(KeelLayerMask?)null));
    }
}
