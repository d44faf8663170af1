using Tarnwick.Content.Framework;
using Tarnwick.Platform;

namespace Tarnwick.Content;

/// <summary>The shipped catalogue. Registering is cheap: nothing is built until it is loaded.</summary>
public static class GameContent
{
    /// <summary>The scene that a normal start opens.</summary>
    public const string FirstScene = "Startup";

    public static Catalogue Create()
    {
        var catalogue = new Catalogue();
        FrameworkContent.Register(catalogue);
        return catalogue;
    }
}
