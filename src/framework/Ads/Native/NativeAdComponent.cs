using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Ads.Native.Components;

/// <summary>Shows one image or text of a native ad.</summary>
public abstract class NativeAdComponent : Component
{
    [Authored] public UiButton? Button;

    /// <summary>Which of the ad's images or texts it shows.</summary>
    [Authored] public string Id = "";

    public event Action<NativeAdComponent>? OnClicked;

    /// <summary>False, with the view unchanged, when the ad has nothing under <see cref="Id"/>.</summary>
    public abstract bool Load(NativeAd ad);

    protected override void OnWake() => Button?.Clicked.Listen(() => OnClicked?.Invoke(this));
}
