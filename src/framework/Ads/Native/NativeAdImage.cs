using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Ads.Native.Components;

/// <summary>Shows a picture of a native ad, undistorted, in the image on its object, which its fitter gives the picture's shape.</summary>
public class NativeAdImage : NativeAdComponent
{
    public UiImage Image => Require<UiImage>();

    /// <summary>Null on an object without one; the picture is then drawn undistorted inside the image's rectangle.</summary>
    public UiAspectFit? AspectRatioFitter => Get<UiAspectFit>();

    public override bool Load(NativeAd ad)
    {
        if (ad.GetImage(Id) is not { } texture)
        {
            return false;
        }

        SetTexture(texture);
        return true;
    }

    public virtual void SetTexture(Texture? texture)
    {
        Image.Sprite = texture is null ? null : new Sprite(texture);
        Image.KeepsAspect = true;
        if (texture is not null && AspectRatioFitter is { } fitter)
        {
            fitter.AspectRatio = (float)texture.Width / texture.Height;
            fitter.Fit();
        }
    }
}
