/*
 * Checks how ResourceMgr turns an address into provider calls: the local resources prefix is
 * dropped, the language variant is tried before the plain address, and the load goes to whichever
 * was found. Each test registers entries on a RecordingProvider, calls the shared
 * ResourceMgr.Instance and compares the provider's ordered call log. An entry registered with a
 * null asset exists but loads as nothing, which separates a failed load from an unknown address.
 * The manager is static, so it is reset before and after each case.
 */
using Game.Assets;
using Host;
using Host.Assets;
using Host.Testing;

namespace Game.Tests.Assets;

/// <summary>The facade's address and language rules and its choice of probes, over a provider that records its calls.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ResourceMgrRulesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the two assets are
    /// created and before the constructor body touches the manager.
    /// </summary>
    private readonly HeadlessEngine m_Host = new();
    private readonly RecordingProvider m_Provider = new();
    private readonly TextAsset m_Variant = new("variant", []);
    private readonly TextAsset m_Plain = new("plain", []);

    public ResourceMgrRulesTests()
    {
        // The reset has to come before SetProvider because it discards the current provider; in
        // the other order the tests would run against a LegacyProvider and the recorder would stay
        // empty.
        ResourceMgr.ResetForTests();
        ResourceMgr.Instance.SetProvider(m_Provider);
    }

    private static ResourceMgr Mgr => ResourceMgr.Instance;

    public void Dispose()
    {
        // xUnit creates a new instance of this class for each case, so this runs after each one
        // and keeps the recorder from staying installed in the static manager.
        ResourceMgr.ResetForTests();
        m_Host.Dispose();
    }

    /// <summary>
    /// The start of the address decides whether the rule applies, but once it does, later
    /// occurrences of the folder go too: the first case loses both and becomes A/B, while the
    /// second contains the folder after X/ and is left alone.
    /// </summary>
    [Theory]
    [InlineData("Assets/LocalResources/A/Assets/LocalResources/B", "A/B")]
    [InlineData("X/Assets/LocalResources/B", "X/Assets/LocalResources/B")]
    [InlineData("Assets/LocalResources/HotFixCode/HotFix.dll.bytes", "HotFixCode/HotFix.dll.bytes")]
    [InlineData("Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes", "Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes")]
    [InlineData("", "")]
    public void The_address_rule_drops_the_local_resources_folder_only_from_addresses_that_begin_with_it(string address, string expected) =>
        Assert.Equal(expected, ResourceMgr.SimplifyAddress(address));

    /// <summary>
    /// The variant is the language, a slash and the simplified address. A null language counts as
    /// empty text, so the probe still happens and gives /Shader/ShaderMap.asset with a leading
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("ENG", "Assets/LocalResources/HotFixCode/HotFix.dll.bytes", "Has ENG/HotFixCode/HotFix.dll.bytes", "Has HotFixCode/HotFix.dll.bytes")]
    [InlineData("ENG", "Assets/T/x.bytes", "Has ENG/Assets/T/x.bytes", "Has Assets/T/x.bytes")]
    [InlineData(null, "Assets/LocalResources/Shader/ShaderMap.asset", "Has /Shader/ShaderMap.asset", "Has Shader/ShaderMap.asset")]
    public void An_unknown_address_probes_the_language_variant_then_the_plain_address(string? language, string address, string first, string second)
    {
        Mgr.LanguageType = language;

        Assert.Null(Mgr.LoadAssetSync<TextAsset>(address));
        // For an unknown address the task form returns null itself, not a task whose result is
        // null, so callers must check before awaiting.
        Assert.Null(Mgr.LoadAssetAsync<TextAsset>(address));

        // The pair appears twice, once for each load form, and no load entry follows because both
        // probes answered no.
        Assert.Equal([first, second, first, second], m_Provider.Calls);
    }

    [Fact]
    public void The_synchronous_load_prefers_the_variant_and_falls_back_when_the_variant_loads_as_nothing()
    {
        Mgr.LanguageType = "ENG";
        m_Provider.With("ENG/A", m_Variant).With("A", m_Plain);
        Assert.Same(m_Variant, Mgr.LoadAssetSync<TextAsset>("Assets/LocalResources/A"));

        // Replacing the entry with null keeps the address known, so the probe succeeds and only
        // the load comes back empty.
        m_Provider.With("ENG/A", null);
        m_Provider.Calls.Clear();
        Assert.Same(m_Plain, Mgr.LoadAssetSync<TextAsset>("Assets/LocalResources/A"));
        Assert.Equal(["Has ENG/A", "Load ENG/A", "Has A", "Load A"], m_Provider.Calls);

        // A destroyed variant counts as none too.
        var destroyed = new TextAsset("gone", []);
        // The C# reference stays non-null after destruction, so a bare reference check would hand
        // back the dead asset instead of falling back to the plain one.
        EngineObject.DestroyImmediate(destroyed);
        m_Provider.With("ENG/A", destroyed);
        Assert.Same(m_Plain, Mgr.LoadAssetSync<TextAsset>("Assets/LocalResources/A"));
    }

    /// <summary>
    /// The choice rests on the probe alone: once ENG/A is known its task is returned as it is, so
    /// the result is null although A has an asset, and A is not even probed.
    /// </summary>
    [Fact]
    public void The_task_form_takes_the_variant_task_without_falling_back()
    {
        Mgr.LanguageType = "ENG";
        m_Provider.With("ENG/A", null).With("A", m_Plain);

        var task = Mgr.LoadAssetAsync<TextAsset>("A");

        Assert.NotNull(task);
        Assert.Null(Finished.Result(task));
        Assert.Equal(["Has ENG/A", "Task ENG/A"], m_Provider.Calls);
    }

    [Fact]
    public void Without_a_variant_every_form_loads_the_plain_address()
    {
        Mgr.LanguageType = "ENG";
        m_Provider.With("A", m_Plain);
        TextAsset? called = null;

        Assert.Same(m_Plain, Mgr.LoadAssetSync<TextAsset>("A"));
        Assert.Same(m_Plain, Finished.Result(Mgr.LoadAssetAsync<TextAsset>("A")));
        // The callback has run by the time this call returns, which is why the captured variable
        // can be read without waiting.
        Mgr.LoadAssetAsync<TextAsset>("A", null, asset => called = asset);

        Assert.Same(m_Plain, called);
        Assert.Contains("Callback A", m_Provider.Calls);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_address_probes_nothing_and_calls_back_at_once_with_nothing(string? address)
    {
        var calls = 0;
        // Starting from a real asset means the final null can only have been delivered by the
        // callback.
        TextAsset? received = m_Plain;

        Assert.Null(Mgr.LoadAssetSync<TextAsset>(address));
        Assert.Null(Mgr.LoadAssetAsync<TextAsset>(address));
        Mgr.LoadAssetAsync<TextAsset>(address, null, asset => (calls, received) = (calls + 1, asset));
        Assert.Null(Mgr.LoadSceneObject(address));
        // Unlike the asset task form, which returns null for an empty address, the scene object
        // form returns a finished task holding null.
        Assert.Null(Finished.Result(Mgr.LoadSceneObjectAsync(address)));

        Assert.Equal(1, calls);
        Assert.Null(received);
        Assert.Empty(m_Provider.Calls);
    }

    /// <summary>
    /// The manager calls back itself when neither probe succeeds; the provider's callback load is
    /// not reached, so the single null cannot come from there.
    /// </summary>
    [Fact]
    public void An_unknown_address_calls_back_exactly_once_with_nothing()
    {
        var received = new List<TextAsset?>();

        Mgr.LoadAssetAsync<TextAsset>("missing", null, received.Add);

        Assert.Equal([null], received);
        Assert.DoesNotContain(m_Provider.Calls, call => call.StartsWith("Callback", StringComparison.Ordinal));
    }

    /// <summary>
    /// The address is resolved once for the template and again inside the asset load. For P the
    /// first probe finds ENG/P, the load then tries ENG/ENG/P and settles on ENG/P, giving three
    /// probes. For Q both passes miss the variant and find the plain address, giving four.
    /// </summary>
    [Fact]
    public void Loading_a_template_probes_three_times_for_a_variant_and_four_times_for_a_plain_address()
    {
        Mgr.LanguageType = "ENG";
        var variant = new SceneObject("variant");
        var plain = new SceneObject("plain");
        m_Provider.With("ENG/P", variant);
        Assert.Same(variant, Mgr.LoadSceneObject("Assets/LocalResources/P"));
        Assert.Equal(["Has ENG/P", "Has ENG/ENG/P", "Has ENG/P", "Load ENG/P", "Instantiate variant"], m_Provider.Calls);

        m_Provider.Calls.Clear();
        m_Provider.With("Q", plain);
        Assert.Same(plain, Mgr.LoadSceneObject("Q"));
        Assert.Equal(["Has ENG/Q", "Has Q", "Has ENG/Q", "Has Q", "Load Q", "Instantiate plain"], m_Provider.Calls);

        m_Provider.Calls.Clear();
        Assert.Same(plain, Finished.Result(Mgr.LoadSceneObjectAsync("Q")));
        Assert.Equal(["Has ENG/Q", "Has Q", "Has ENG/Q", "Has Q", "Task Q", "Instantiate plain"], m_Provider.Calls);
    }

    [Fact]
    public void Labels_reach_the_provider_without_either_rule()
    {
        Mgr.LanguageType = "ENG";

        // No probe is logged and the prefix survives, so a label must be passed exactly as the
        // provider knows it.
        Mgr.LoadAssetsSyncByLabel("Assets/LocalResources/server", new Dictionary<string, TextAsset?>());

        Assert.Equal(["Label Assets/LocalResources/server"], m_Provider.Calls);
    }

    [Fact]
    public void A_failure_inside_the_task_form_of_a_template_load_fails_the_returned_task()
    {
        var failing = new FailingInstantiateProvider();
        Mgr.SetProvider(failing);

        var task = Mgr.LoadSceneObjectAsync("P");

        // The exception is held in the task instead of being thrown at the call. The provider's
        // load is already complete, so the fault can be checked at once.
        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
    }

    [Fact]
    public void The_provider_is_a_legacy_provider_until_one_is_set()
    {
        ResourceMgr.ResetForTests();

        Assert.IsType<LegacyProvider>(Mgr.ResourceProvider);
        // Two reads give the same object, so the default is kept once made; assigning null drops
        // it and the next read supplies a default again.
        Assert.Same(Mgr.ResourceProvider, Mgr.ResourceProvider);
        Mgr.ResourceProvider = null;
        Assert.IsType<LegacyProvider>(Mgr.ResourceProvider);
    }

    /// <summary>
    /// Knows only the address P, loads it as null and throws on either clone. The test reaches the
    /// throw because the manager asks for a clone even when the loaded template is null.
    /// </summary>
    private sealed class FailingInstantiateProvider : IResourceProvider
    {
        public T? LoadAssetSync<T>(string address, SceneObject? attach)
            where T : EngineObject => null;

        public void LoadAssetsSyncByLabel<T>(string label, Dictionary<string, T?> preloadedObjects)
            where T : EngineObject
        {
        }

        public Task<T?> LoadAssetAsync<T>(string address, SceneObject? attach)
            where T : EngineObject => Task.FromResult<T?>(null);

        public void LoadAssetAsync<T>(string address, SceneObject? attach, Action<T?>? callback)
            where T : EngineObject
        {
        }

        public SceneObject? Instantiate(EngineObject? template, Transform? parent, bool instantiateInWorldSpace) =>
            throw new InvalidOperationException("clone refused");

        public SceneObject? Instantiate(EngineObject? template, Vector3 position, Quaternion rotation) =>
            throw new InvalidOperationException("clone refused");

        public bool HasAsset(string address) => address == "P";

        public void Unload<T>(T asset)
            where T : EngineObject
        {
        }

        public void Unload(OperationHandle handle)
        {
        }

        public bool UnloadSceneObject(SceneObject? sceneObject) => false;
    }
}
