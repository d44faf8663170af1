using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Zarn.Core;

/// <summary>
/// The services root. It creates the services that the profile's sources ask for and takes them through the start-up:
/// initialise, load before consent, ask for consent, load after consent.
/// </summary>
public class ZarnCore : Component
{
    private static readonly string[] ProfilePaths = ["Services/_services", "Services/services", "_services", "services"];

    /// <summary>Left empty, it is loaded from the resources.</summary>
    [Authored] public ServicesProfile? servicesProfile;

    [Authored] public AuthoredEvent onInitialized = new();
    [Authored] public AuthoredEvent onPreloaded = new();
    [Authored] public AuthoredEvent onConsent = new();
    [Authored] public AuthoredEvent onReady = new();

    private readonly List<ServiceBase> _services = [];
    private ConsentService? _consentService;
    private bool hasBegun;

    /// <summary>In the order in which they load.</summary>
    public IReadOnlyList<ServiceBase> Services => _services;

    private IEnumerable<SourceBase> RunnableSources =>
        servicesProfile?.services.OfType<SourceBase>().Where(source => source.RunsInGame) ?? [];

    public T? FindService<T>() where T : ServiceBase => _services.OfType<T>().FirstOrDefault();

    public T? FindServiceSource<T>() where T : SourceBase =>
        _services.SelectMany(service => service.GetSources()).OfType<T>().FirstOrDefault();

    public void LoadScene(string sceneName) => Scenes.LoadOverFrames(sceneName);

    /// <summary>
    /// The start-up begins as soon as the scene that brought the root is awake, before any first frame: at launch the scene
    /// wakes on a spare core while the window opens, so the services' first work no longer holds back the first picture. Every
    /// listener of the start-up's events has subscribed by then, as they do so in their wake. A root added to a running scene
    /// starts at its first frame.
    /// </summary>
    protected override void OnWake() => Scenes.ActiveChanged += OnSceneAwake;

    protected override void OnFirstFrame() => BeginStartUp();

    protected override void OnDestruction() => Scenes.ActiveChanged -= OnSceneAwake;

    protected virtual void OnInitialize()
    {
        SceneObject.GetOrAdd<PQ>().InitZarn(this);
        servicesProfile ??= ProfilePaths.Select(Library.Load<ServicesProfile>).FirstOrDefault(profile => profile is not null);
        if (servicesProfile is null)
        {
            Log.Error("Zarn No Services Profile found");
            return;
        }

        foreach (var source in RunnableSources.Where(source => source.QueryActive() && source is not ConsentSourceBase))
        {
            Attach(source);
        }

        foreach (var service in _services)
        {
            service.OnInitialize(this);
        }
    }

    protected virtual IEnumerator<Wait> OnPreload()
    {
        foreach (var service in _services)
        {
            yield return Wait.For(service.OnLoadBeforeConsent(this));
        }
    }

    protected virtual IEnumerator<Wait> OnConsentRequest()
    {
        LoadConsentService();
        var waiting = _consentService is not null;
        _consentService?.RequestConsent(() => waiting = false);
        while (waiting)
        {
            yield return Wait.EndOfFrame;
        }

        Log.Info("-fb: Consent complete");
    }

    protected virtual IEnumerator<Wait> OnLoadServices()
    {
        foreach (var service in _services)
        {
            yield return Wait.For(service.OnLoadAfterConsent(this));
        }
    }

    private static void OnLowMemory() => AnalyticsService.TrackEvent("zn_lowMemory", new()
    {
        ["osVersion"] = Device.SystemDescription,
        ["sceneName"] = Scenes.Active.Name,
    });

    /// <summary>A root that is not running by then waits for its first frame.</summary>
    private void OnSceneAwake(Scene scene)
    {
        if (IsRunning)
        {
            BeginStartUp();
        }
    }

    private void BeginStartUp()
    {
        Scenes.ActiveChanged -= OnSceneAwake;
        if (!hasBegun)
        {
            hasBegun = true;
            Run(StartUp());
        }
    }

    private IEnumerator<Wait> StartUp()
    {
        SceneObject.KeepAlive();
        OnInitialize();
        onInitialized.Fire();

        yield return Wait.For(OnPreload());
        onPreloaded.Fire();
        Device.LowMemory += OnLowMemory;

        yield return Wait.For(OnConsentRequest());
        onConsent.Fire();

        yield return Wait.For(OnLoadServices());
        onReady.Fire();
    }

    private void Attach(SourceBase source)
    {
        if (source.CreateServiceApi(SceneObject) is not { } service)
        {
            return;
        }

        if (!_services.Contains(service))
        {
            _services.Insert(service is DataStorageService ? 0 : _services.Count, service);
        }

        service.AddSource(source);
    }

    private void LoadConsentService()
    {
        foreach (var source in RunnableSources.OfType<ConsentSourceBase>())
        {
            if (!source.QueryActive() || !CheckConsentRequirement(source) || source.CreateServiceApi(SceneObject) is not { } service)
            {
                continue;
            }

            _services.Add(service);
            service.AddSource(source);
            service.OnInitialize(this);
            if (service is ConsentService consent)
            {
                _consentService = consent;
                return;
            }
        }
    }

    private bool CheckConsentRequirement(ConsentSourceBase source)
    {
        var defaultMode = servicesProfile?.defaultConsentCompatibility == ConsentCompatibility.Tcf2 ? "tcf2" : "simple";
        var mode = SettingsService.GetVariable("zn_consent_mode", defaultMode).ToLowerInvariant();
        var wanted = mode.StartsWith("tcf2", StringComparison.Ordinal) ? ConsentCompatibility.Tcf2 : ConsentCompatibility.Simple;
        return mode is not ("none" or "off") && source.CheckCompatibility(wanted);
    }
}
