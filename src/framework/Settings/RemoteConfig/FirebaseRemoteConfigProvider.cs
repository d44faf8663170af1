/*
 * Answers each typed read with a fixed value after logging an error, and turns initialization and
 * fetching into logged errors as well. Neither of those overrides fires the base class's events,
 * so after Fetch the status stays Pending and handlers of OnFetched are not called.
 */
using Tarnwick.Platform;

namespace BrontalEngine.RC.RCProvider.FirebaseImpl;

/// <summary>The seam for Firebase Remote Config. Without that library every operation logs an error and answers a default.</summary>
public sealed class FirebaseRemoteConfigProvider : RemoteConfigProvider
{
    public override bool GetBooleanParameterValue(string parameterName) => RefuseRead("boolean", false);

    public override string GetStringParameterValue(string parameterName) => RefuseRead("string", "");

    public override long GetLongParameterValue(string parameterName) => RefuseRead("long", 0L);

    public override double GetDoubleParameterValue(string parameterName) => RefuseRead("double", 0.0);

    protected override void InitializeInternal() => Refuse("Initialize firebase's Remote Configs data");

    protected override void FetchInternal() => Refuse("Fetch firebase's Remote Configs data");

    private static void Refuse(string wish) => Log.Error($"The FIREBASE scripting define symbole isn't set, but you want get {wish}");

    /// <summary>
    /// T is inferred from the answer, which is handed back unchanged: the boolean read logs one
    /// error and returns false.
    /// </summary>
    private static T RefuseRead<T>(string kind, T answer)
    {
        Refuse($"{kind} value from firebase's Remote Configs");
        return answer;
    }
}
