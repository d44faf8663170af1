using System.Collections.Generic;
using Tarnwick.Platform;

namespace Skarvel.Gameplay.Career;

/// <summary>The career: its chapters in the order in which they are played. The last one is played again and again.</summary>
public sealed class DerbyGameFlow : Asset
{
    [Authored] public List<DerbyGameChapter> chapters = [];
}
