namespace Host.Tests;

// Writes every callback it receives to the journal as "<tag>.<Callback>"; the tag defaults to the object's name.
public class Probe : ScriptComponent
{
    public string? Tag;

    public Action<Probe>? OnUpdateAction;

    private string Prefix => Tag ?? SceneObject.Name;

    protected override void Awake() => Journal.Add($"{Prefix}.Awake");

    protected override void OnEnable() => Journal.Add($"{Prefix}.OnEnable");

    protected override void Start() => Journal.Add($"{Prefix}.Start");

    protected override void FixedUpdate() => Journal.Add($"{Prefix}.FixedUpdate");

    protected override void Update()
    {
        Journal.Add($"{Prefix}.Update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Prefix}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Prefix}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Prefix}.OnDestroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Prefix}.Pause({paused})");

    protected override void OnApplicationQuit() => Journal.Add($"{Prefix}.Quit");
}
