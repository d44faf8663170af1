using System;
using System.Collections.Generic;
using Tarnwick.Content.Places;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The colours and lettering of a body skin, the pattern painted with them, and the sponsors' stickers put on it.</summary>
internal sealed record Livery(Color Paint, Color Accent, string Number, string Plate, LiveryPattern Pattern, IReadOnlyList<Sign>? Stickers = null);

/// <summary>
/// Paints the views of the standard car, in metres. From the side the nose is to the right and y runs down from the top of the doors,
/// as it does from the end; from above the nose is up.
/// </summary>
internal sealed record LiveryPattern(Action<Painter, Livery> Side, Action<Painter, Livery> Top, Action<Painter, Livery> End);
