using Talonfall.Onboarding;
using Talonfall.Targets;

namespace Talonfall.Enemies;

/// <summary>Brings reinforcements as the kill count rises: a column that marches off from here, or a group that lay hidden.</summary>
public sealed class EnemySpawner : Component
{
    public SceneObject? enemyTemplate;

    /// <summary>Those still to come, the first due first.</summary>
    public List<SpawnWave> waves = [];

    public bool hasTutoStep;
    public int tutoStepID;

    private Shootable? _lastShootable;

    // Ahead of the groups that it hides: once created, their targets would be counted.
    public EnemySpawner() => CreationOrder = -20;

    public void CheckIfSpawn()
    {
        while (waves is [var wave, ..] && Game.Data.killCount.value >= wave.killCountTrigger)
        {
            waves.RemoveAt(0);
            if (wave.instantiate)
                StartRoutine(Spawn(wave.quantity, wave.delay, (wave.customTemplate ? wave.template : enemyTemplate)!));
            else
                wave.sceneParent?.SetActive(true);

            if (hasTutoStep)
                Game.Data.GetManager<OnboardingManager>()?.OnboardingNextStep(tutoStepID);
        }
    }

    protected override void OnCreate()
    {
        foreach (var wave in waves)
            wave.sceneParent?.SetActive(false);
        Game.Data.killCount.BindListener(CheckIfSpawn);
    }

    private Routine Spawn(int quantity, float delay, SceneObject template)
    {
        for (var i = 0; i < quantity; i++)
        {
            if (Instantiate(template, Transform.Position, Transform.Rotation, Transform).TryFind<Shootable>(out var recruit))
            {
                if (_lastShootable.Exists())
                    (recruit.followOtherTarget, recruit.followOtherShootable) = (_lastShootable, true);
                _lastShootable = recruit;
            }

            yield return Wait.Seconds(delay);
        }
    }

    /// <summary>Reinforcements that come at a kill count.</summary>
    public sealed class SpawnWave
    {
        public int killCountTrigger;

        /// <summary>Copies of a template are made; otherwise <see cref="sceneParent"/> is shown.</summary>
        public bool instantiate = true;

        public int quantity;

        /// <summary>Seconds from one spawn to the next.</summary>
        public float delay = 1f;

        public bool customTemplate;
        public SceneObject? template;
        public SceneObject? sceneParent;
    }
}
