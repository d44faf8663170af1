/*
 * Ties one scene object to ten parallel curves, one per channel, and moves its pose between them.
 * Record samples the transform into the curves and Update evaluates them back onto it, while
 * SaveToXML and LoadFromXML carry the same curves to and from a "bundle" element. All four rely on
 * one channel order and on useWorldCoordinates, which must be the same at playback as it was while
 * recording.
 */
using System;
using System.Numerics;
using System.Xml.Linq;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>One recorded scene object as ten channels: position, rotation quaternion and scale.</summary>
public sealed class CM_TransformData
{
    /// <summary>The channels in the order of <see cref="m_Curves"/>.</summary>
    public static readonly string[] ChannelNames = ["Tx", "Ty", "Tz", "Rx", "Ry", "Rz", "Rw", "Sx", "Sy", "Sz"];

    /// <summary>
    /// The length must match ChannelNames, since an index found in one is used in the other: "Rw"
    /// is index 6 in both.
    /// </summary>
    public readonly CM_CurveData[] m_Curves = CM_ParameterBundle.InitCurves(10);
    public readonly Transform m_Transform;

    public CM_TransformData(Transform transform, bool useWorldCoordinates)
    {
        m_Transform = transform;
        this.useWorldCoordinates = useWorldCoordinates;
    }

    /// <summary>Position and rotation are world values when set; scale is always local.</summary>
    public bool useWorldCoordinates { get; set; }

    /// <summary>
    /// Read from the transform at each call. It labels the saved bundle and is the key for finding
    /// it again when the object counts differ.
    /// </summary>
    public string name => m_Transform.ObjectName;

    public float maxDuration => CalcDuration();

    public float CalcDuration()
    {
        var longest = 0f;
        foreach (var curve in m_Curves)
        {
            longest = float.Max(longest, curve.duration);
        }

        return longest;
    }

    public void Record(float time)
    {
        var position = useWorldCoordinates ? m_Transform.Position : m_Transform.LocalPosition;
        var rotation = useWorldCoordinates ? m_Transform.Rotation : m_Transform.LocalRotation;
        var scale = m_Transform.LocalScale;
        // Must follow the order of ChannelNames, as values[i] goes to curve i.
        ReadOnlySpan<float> values = [position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W, scale.X, scale.Y, scale.Z];
        for (var i = 0; i < m_Curves.Length; i++)
        {
            m_Curves[i].AddKey(time, values[i]);
        }
    }

    /// <summary>Poses the object as recorded at the time; before the first key it is left alone.</summary>
    public void Update(float time)
    {
        Span<float> values = stackalloc float[10];
        for (var i = 0; i < m_Curves.Length; i++)
        {
            values[i] = m_Curves[i].Evaluate(time, interpolate: true, out var ok);
            // Nothing is applied until all ten channels have a value, so one failing channel
            // leaves the whole pose untouched.
            if (!ok)
            {
                return;
            }
        }

        var position = new Vector3(values[0], values[1], values[2]);
        var rotation = new Quaternion(values[3], values[4], values[5], values[6]);
        if (useWorldCoordinates)
        {
            m_Transform.SetPose(position, rotation);
        }
        else
        {
            m_Transform.SetLocalPose(position, rotation);
        }

        m_Transform.LocalScale = new Vector3(values[7], values[8], values[9]);
    }

    public void SaveToXML(XElement parent)
    {
        var bundle = new XElement("bundle", new XAttribute("name", name));
        if (useWorldCoordinates)
        {
            bundle.Add(new XAttribute("WorldCoords", "1"));
        }

        for (var i = 0; i < m_Curves.Length; i++)
        {
            var curve = new XElement("curve", new XAttribute("name", ChannelNames[i]));
            m_Curves[i].SaveToXML(curve);
            bundle.Add(curve);
        }

        parent.Add(bundle);
    }

    public void LoadFromXML(XElement bundle)
    {
        // Only the attribute's presence counts, not its value. Its absence leaves a flag that is
        // already set as it was.
        if (bundle.Attribute("WorldCoords") is not null)
        {
            useWorldCoordinates = true;
        }

        foreach (var curve in bundle.Elements("curve"))
        {
            // Matching by name lets the curves stand in any order; an unknown or missing name
            // gives -1 and is skipped.
            var channel = Array.IndexOf(ChannelNames, (string?)curve.Attribute("name"));
            if (channel >= 0)
            {
                m_Curves[channel].LoadFromXML(curve);
            }
        }
    }
}
