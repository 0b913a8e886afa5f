using Game.Battle;
using Game.Gameplay.Logic;
using VizuzeVado.ECS.Battle;
using cfgNoHotfix;

namespace Game.Gameplay;

/// <summary>
/// The logic side's gameplay instance of a running game, with the battle world it plays in. It is built and
/// started on the main thread before the logic thread exists, then belongs to the logic thread.
/// </summary>
public class LogicGameplayInstance(BattleWorld battleWorld, string name, string configId) : GameplayInstance(name, configId)
{
    private readonly List<LogicGameplayComponent> _logicComponents = [];

    public BattleWorld BattleWorld { get; } = battleWorld ?? throw new ArgumentNullException(nameof(battleWorld));

    public cfgNoHotfix.Tables Tables => BattleWorld.Tables;

    /// <summary>The instance's player component.</summary>
    public virtual PlayerLogic? Player => GetComponent<PlayerLogic>();

    /// <summary>The instance's string-named events, which its components fire and listen to.</summary>
    public MessagePool Events { get; } = new();

    /// <summary>The logic's source of chance; a test gives it a seed.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Seconds of logic time since the game started: the sum of the ticks' steps.</summary>
    public double Time { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>The instance's components in attach order, the order they start and update in.</summary>
    public IReadOnlyList<LogicGameplayComponent> LogicComponents => _logicComponents;

    public override T? AttachComponent<T>(Type? componentType = null)
        where T : class
    {
        if (!IsComponentTypeOf<LogicGameplayComponent>(componentType ?? typeof(T)))
        {
            return null;
        }

        var component = base.AttachComponent<T>(componentType);
        _logicComponents.Add((LogicGameplayComponent)(GameplayComponent)component!);
        return component;
    }

    /// <summary>Starts every component in attach order; a second call does nothing.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        for (int i = 0; i < _logicComponents.Count; i++)
        {
            var component = _logicComponents[i];
            try
            {
                component.OnStart();
            }
            catch (Exception e) when (e is not LogicComponentException)
            {
                throw new LogicComponentException(component, e);
            }
        }
    }

    /// <summary>
    /// Advances logic time by the step and updates every component in attach order. A component that throws ends
    /// the update with a <see cref="LogicComponentException"/> naming it.
    /// </summary>
    public void Update(float deltaTime)
    {
        Time += deltaTime;
        for (int i = 0; i < _logicComponents.Count; i++)
        {
            var component = _logicComponents[i];
            try
            {
                component.OnUpdate(deltaTime);
            }
            catch (Exception e) when (e is not LogicComponentException)
            {
                throw new LogicComponentException(component, e);
            }
        }
    }
}
