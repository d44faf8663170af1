/*
 * Serves remote settings out of the FirebaseWrapper that analytics also uses.
 * InitializeBeforeConsent waits for the dependency check and then for the fetch, and only then
 * does the source report ready.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Remote settings, fetched once before consent is asked.</summary>
public class FirebaseSettingsSource : SettingsSourceBase
{
    [Authored] public IFirebaseSdk sdk = null!;

    private FirebaseWrapper? _firebase;
    private bool _ready;

    public override bool IsReady() => _ready;

    public override bool HasVariable(string key) => _firebase?.HasVariable(key) ?? false;

    /// <summary>
    /// Null for an unknown key, and for any key until the configuration has been loaded.
    /// </summary>
    public override string? GetVariable(string key) => _firebase?.GetVariable(key);

    public override IEnumerator<Wait> InitializeBeforeConsent()
    {
        _ready = false;
        _firebase = FirebaseWrapper.FindOrCreate(sdk);
        yield return Wait.For(_firebase.WaitForInitialization());
        // The wait also ends when the check failed; the source then stays unready and fetches
        // nothing.
        if (_firebase.IsFirebaseAvailable())
        {
            yield return Wait.For(_firebase.LoadAndActivateRemoteConfig());
            _ready = true;
        }
    }
}
