/*
 * Holds what states and abilities share about a character and reports its fate to the game
 * manager. OnCreate finds the renderer, animator, body and collider and then sets up the states;
 * OnFrame refreshes velocity and raises OnUpdate, which also drives the watching of inactive
 * states. Death and LevelFinished turn what happens to the character into a failed or completed
 * level, and the level events that come back move _levelState on or call OnWin or OnLose. Contacts
 * and triggers are passed on as events.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Animation;
using Keel.Characters.Inputs;
using Keel.Levels;

namespace Keel.Characters;

/// <summary>A character: its health, its view of the level's outcome, its layered states, and the input record that steers it.</summary>
public partial class BaseCharacterController : KeelBehavior, IContactListener, ITriggerListener
{
    public enum RendererType
    {
        SkinnedMeshRenderer,
        MeshRenderer,
    }

    /// <summary>Metres per second, which the move abilities multiply by their factors.</summary>
    public float speed = 5f;

    /// <summary>The body's velocity along the ground.</summary>
    public Vector3 velocity;

    public Collider? collider;
    public RendererType rendererType;
    public MeshRenderer? meshRenderer;
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public bool isDead;
    public Body? rigidbody;
    public Animator? animator;

    /// <summary>The root of the visible model.</summary>
    public Transform? characters;

    [Authored] private float _health = 100f;
    [Authored] private float _maxHealth = 100f;
    /// <summary>
    /// Startup becomes Ongoing at level start, then Finished at the finish, by way of Ending if the
    /// first call did not end the level.
    /// </summary>
    private LevelState _levelState = LevelState.Startup;
    private Dictionary<Type, Component>? _components;

    // Abilities read what the controller finds at its creation.
    public BaseCharacterController() => CreationOrder = -1;

    public event Action<float>? OnHealthChanged;
    public event Action? OnUpdate;
    public event Action? OnDeath;
    public event Action<Contact>? CollisionEntered, CollisionStayed, CollisionExited;
    public event Action<Collider>? TriggerEntered, TriggerStayed, TriggerExited;

    [field: Transient]
    public BaseInputsData Inputs { get; } = new();

    /// <summary>Not clamped, and 0 does not kill.</summary>
    public float health
    {
        get => _health;
        set
        {
            _health = value;
            OnHealthChanged?.Invoke(value);
        }
    }

    /// <summary>Writing it also restores <see cref="health"/>.</summary>
    public float maxHealth
    {
        get => _maxHealth;
        // _maxHealth is assigned before health raises OnHealthChanged, so a listener already reads
        // the new maximum.
        set => health = _maxHealth = value;
    }

    public bool isPlayer => this is PlayerController;

    /// <summary>Writing it switches to that model's animator, which takes over where the last one was.</summary>
    public Renderer? Renderer
    {
        get => rendererType == RendererType.SkinnedMeshRenderer ? skinnedMeshRenderer : meshRenderer;
        set
        {
            // Clearing the renderers keeps the animator and the model's root.
            if (value is null)
            {
                (skinnedMeshRenderer, meshRenderer) = (null, null);
                return;
            }

            skinnedMeshRenderer = value as SkinnedMeshRenderer ?? skinnedMeshRenderer;
            meshRenderer = value as MeshRenderer ?? meshRenderer;
            var previous = animator;
            animator = value.FindInParents<Animator>(includeInactive: true);
            // The same animator is left alone, as two renderers may sit under one.
            if (previous.Exists() && previous != animator)
                animator?.CopyAnimatorState(previous);
            characters = animator?.Transform ?? characters;
        }
    }

    public virtual void Death()
    {
        if (isDead)
            return;

        // Set before the hooks and listeners run, so that a Death call from one of them returns at
        // once. SetState alone would not do: without a Dead state it only logs an error.
        isDead = true;
        SetState(DeadStateName);
        OnDeath?.Invoke();
        if (isPlayer)
            gameData.GetManager<BaseGameManager>()?.LevelFail(true);
    }

    /// <summary>The character has reached the finish: the player completes the level, anyone else fails it.</summary>
    /// <param name="endLevel">Off only decides the level, and a second call ends it.</param>
    public virtual void LevelFinished(bool endLevel)
    {
        if (_levelState == LevelState.Finished)
            return;

        // With endLevel off, a first call during play goes from Ongoing to Ending and completes
        // the level with false; the second reaches Finished and passes true; a third returns
        // above. Before the level starts, Startup stays and the player completes nothing.
        if (endLevel || _levelState == LevelState.Ending)
            _levelState = LevelState.Finished;
        else if (_levelState == LevelState.Ongoing)
            _levelState = LevelState.Ending;

        if (!gameData.TryGetManager<BaseGameManager>(out var manager))
            return;

        // The first to finish stays the winner, which OnLevelEnd compares against.
        gameData.winner = gameData.winner.OrNull() ?? this;
        if (!isPlayer)
            manager.LevelFail(true);
        else if (_levelState != LevelState.Startup)
            manager.LevelComplete(_levelState == LevelState.Finished);
    }

    /// <inheritdoc cref="TryGetCharacterComponent"/>
    public virtual T? GetCharacterComponent<T>(bool includeInactive = false) where T : class =>
        TryGetCharacterComponent<T>(out var component, includeInactive) ? component : null;

    /// <summary>The character's one component of a type, remembered until it is destroyed. None, or several, earn a warning.</summary>
    public virtual bool TryGetCharacterComponent<T>([NotNullWhen(true)] out T? component, bool includeInactive = false) where T : class
    {
        _components ??= [];
        // A remembered component is returned even if it is inactive and includeInactive is off; a
        // destroyed one counts as missing and is searched for again.
        component = _components.GetValueOrDefault(typeof(T)).OrNull() as T;
        if (component is not null)
            return true;

        var found = FindAllInChildren<T>(includeInactive);
        if (found.Count != 1)
            Log.Warning($"There are {(found.Count > 0 ? found.Count : "no")} {typeof(T).Name}", this);

        // Of several, the first is taken and remembered, so the warning is not repeated while it
        // lives. Finding none is not remembered, so each such call searches and warns again.
        component = found.FirstOrDefault();
        if (component is Component first)
            _components[typeof(T)] = first;
        return component is not null;
    }

    public virtual void OnContactEnter(Contact contact) => CollisionEntered?.Invoke(contact);

    public virtual void OnContactStay(Contact contact) => CollisionStayed?.Invoke(contact);

    public virtual void OnContactExit(Contact contact) => CollisionExited?.Invoke(contact);

    public virtual void OnTriggerEnter(Collider other) => TriggerEntered?.Invoke(other);

    public virtual void OnTriggerStay(Collider other) => TriggerStayed?.Invoke(other);

    public virtual void OnTriggerExit(Collider other) => TriggerExited?.Invoke(other);

    protected override void OnCreate()
    {
        gameData.onLevelEnd.BindListener(OnLevelEnd);
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.onLevelComplete.BindListener(OnLevelComplete);

        // Assigned even when already set, because the setter is what finds the animator and the
        // model's root.
        Renderer = Renderer
            ?? (rendererType == RendererType.SkinnedMeshRenderer ? FindInChildren<SkinnedMeshRenderer>() : FindInChildren<MeshRenderer>());
        rigidbody = Find<Body>();
        collider ??= FindInChildren<Collider>();
        if (states.Count == 0)
            RefreshStates();
        // Last, because it initialises the states and through them their abilities, which read the
        // fields filled above.
        SetupStates();
    }

    protected override void OnFrame()
    {
        // Refreshed before OnUpdate so that its listeners see this frame's value.
        if (rigidbody.Exists())
            velocity = rigidbody.Velocity.x0z();
        OnUpdate?.Invoke();
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(characters);
    }

    protected virtual void OnLevelStart() => _levelState = LevelState.Ongoing;

    protected virtual void OnLevelComplete()
    {
    }

    protected virtual void OnLevelEnd()
    {
        // With no winner recorded, the character loses.
        if (gameData.winner == this)
            OnWin();
        else
            OnLose();
    }

    protected virtual void OnWin()
    {
    }

    protected virtual void OnLose()
    {
    }
}
