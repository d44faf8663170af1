/*
 * Inverts a game-to-Raylib key conversion once, into the table where InputReader looks up keys.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Raylib_cs;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Desktop.Devices;

/// <summary>The game's key for each of Raylib's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Inverting gives each game key one native key, so Enter's second, on the keypad, is added
    /// afterwards.
    /// </summary>
    public static Dictionary<KeyboardKey, Key> Keys { get; } =
        new(Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(NativeKeyOf)) { [KeyboardKey.KpEnter] = Key.Enter };

    /// <summary>
    /// Digit7 gives Zero + 7; names left to Parse must match Raylib's exactly, or it throws.
    /// </summary>
    private static KeyboardKey NativeKeyOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        Key.Backquote => KeyboardKey.Grave,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };
}
