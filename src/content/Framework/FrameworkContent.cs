using BrontalEngine.Core;
using BrontalEngine.Core.Building;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>What the framework needs to start: the core, its texts and its managers, which initialise in this order.</summary>
public static class FrameworkContent
{
    public static void Register(Catalogue catalogue)
    {
        catalogue.Template($"EngineAssets/{BrontalCore.TemplateName}", root => root.Add<BrontalCore>());
        catalogue.TextFile("EngineAssets/Version", "Version.txt");
        catalogue.TextFile(BuildInfo.XmlFileName, "BuildInfo.xml");

        catalogue.FrameworkManager<DebugManager>();
    }
}
