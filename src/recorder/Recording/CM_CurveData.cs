using System.Numerics;
using System.Xml.Linq;
using Tarnwick.Platform;
using XMLExtensions;

namespace Clipmason.core;

/// <summary>
/// One recorded float channel over the recording's time, in seconds. A run of equal values keeps two keys: its first, and one that
/// moves to the time of the latest repeat.
/// </summary>
public sealed class CM_CurveData
{
    /// <summary>Evaluated with interpolation, a key further back than this (seconds) holds its value instead.</summary>
    private const float InterpolationWindow = 0.1f;

    private float m_LastValue = float.MaxValue;
    private bool m_LastWasEqual;
    private readonly Curve m_Curve = new();
    private int m_Index;

    /// <summary>The keys, for the file reader and writer, which bypass run compression.</summary>
    public Curve curve => m_Curve;

    /// <summary>Time of the last key; 0 without keys.</summary>
    public float duration => m_Curve.EndTime;

    public void AddKey(float time, float value)
    {
        if (value == m_LastValue && m_LastWasEqual)
        {
            ReplaceLast(time, value);
            return;
        }

        if (HasKeyAt(time))
        {
            if (ReplaceLast(time, value))
            {
                // The replaced key now carries this value, so a later repeat must compare with it, not with the one it replaced.
                m_LastWasEqual = m_Index > 1 && m_Curve.Keys[m_Index - 2].Value == value;
                m_LastValue = value;
            }

            return;
        }

        Smooth(m_Curve.Add(new CurveKey(time, value)));
        m_LastWasEqual = value == m_LastValue;
        m_LastValue = value;
        m_Index++;
    }

    /// <summary>The value at a time; <paramref name="ok"/> is false before the first key.</summary>
    public float Evaluate(float time, bool interpolate, out bool ok)
    {
        var keys = m_Curve.Keys;
        if (keys.Count == 0 || time < keys[0].Time)
        {
            ok = false;
            return 0;
        }

        ok = true;
        var last = keys[0];
        for (var i = 1; i < keys.Count && keys[i].Time <= time; i++)
        {
            last = keys[i];
        }

        return interpolate && last.Time >= time - InterpolationWindow ? m_Curve.Evaluate(time) : last.Value;
    }

    /// <summary>Adds a key as read from a file: no run compression, and a key at a time the curve has already is dropped.</summary>
    public void AddRawKey(float time, float value)
    {
        if (!HasKeyAt(time))
        {
            Smooth(m_Curve.Add(new CurveKey(time, value)));
        }
    }

    /// <summary>Appends one "time, value" key per curve key.</summary>
    public void SaveToXML(XElement element)
    {
        foreach (var key in m_Curve.Keys)
        {
            element.Add(new XElement("key", new Vector2(key.Time, key.Value).AsXml()));
        }
    }

    public void LoadFromXML(XElement element)
    {
        var refused = 0;
        foreach (var key in element.Elements("key"))
        {
            var pair = key.AsVector2();
            if (!pair.IsFinite())
            {
                refused++;
                continue;
            }

            AddRawKey(pair.X, pair.Y);
        }

        element.TellOfRefusedKeys(refused);
    }

    private bool HasKeyAt(float time)
    {
        var keys = m_Curve.Keys;
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            if (keys[i].Time == time)
            {
                return true;
            }
        }

        return false;
    }

    private bool ReplaceLast(float time, float value)
    {
        if (m_Index - 1 < 0 || m_Index - 1 >= m_Curve.Keys.Count)
        {
            Log.Warning($"index out of range = {m_Index}");
            return false;
        }

        m_Curve.RemoveAt(m_Index - 1);
        var index = m_Curve.Add(new CurveKey(time, value));
        m_Curve.SmoothTangentsHeld(index);
        if (index > 0)
        {
            m_Curve.SmoothTangentsHeld(index - 1);
        }

        return true;
    }

    /// <summary>A new key changes its neighbours' slopes too; none of them may overshoot.</summary>
    private void Smooth(int index)
    {
        for (var i = int.Max(index - 1, 0); i <= int.Min(index + 1, m_Curve.Keys.Count - 1); i++)
        {
            m_Curve.SmoothTangentsHeld(i);
        }
    }
}
