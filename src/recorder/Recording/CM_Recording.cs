using System.Collections.Generic;
using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>What the tool records into, saves, loads and plays back: scene objects as curves, and named parameters.</summary>
public sealed partial class CM_Recording
{
    private List<CM_TransformData> m_CurveBundleList = [];
    private bool m_DirtyFlag;
    private bool m_WasSaved;
    private bool m_Recursive;
    private string m_LoadSavePath = "";
    private bool m_TopLevelAsWorldCoordinates;

    /// <summary>A recording of parameters only.</summary>
    public CM_Recording(string path) => Initialize(null, path, recursive: false, worldCoordinates: false);

    public CM_Recording(Transform? root, string path, bool recursive, bool worldCoordinates) =>
        Initialize(root, path, recursive, worldCoordinates);

    public CM_ParameterBundle parameters { get; private set; } = new();

    public IReadOnlyList<CM_TransformData> objects => m_CurveBundleList;

    public string path => m_LoadSavePath;

    public bool recursive => m_Recursive;

    /// <summary>Holds recorded data; a successful load clears it, a save does not.</summary>
    public bool isDirty => m_DirtyFlag;

    public bool wasSaved => m_WasSaved;

    public bool topLevelAsWorldCoordinates => m_TopLevelAsWorldCoordinates;

    /// <summary>The latest key of any object or parameter; 0 when empty.</summary>
    public float maxDuration
    {
        get
        {
            var longest = parameters.MaxDuration();
            foreach (var data in m_CurveBundleList)
            {
                longest = float.Max(longest, data.maxDuration);
            }

            return longest;
        }
    }

    /// <summary>The objects are the root, or when recursive the root and its active descendants, depth first.</summary>
    public void Initialize(Transform? root, string path, bool recursive, bool worldCoordinates)
    {
        m_LoadSavePath = path;
        m_Recursive = recursive;
        m_TopLevelAsWorldCoordinates = worldCoordinates;
        m_CurveBundleList = [];
        parameters = new CM_ParameterBundle();
        if (root is not null)
        {
            Collect(root, recursive);
            m_CurveBundleList[0].useWorldCoordinates = worldCoordinates;
        }
    }

    public void Record(float time)
    {
        m_DirtyFlag = true;
        foreach (var data in m_CurveBundleList)
        {
            data.Record(time);
        }
    }

    public void Playback(float time)
    {
        foreach (var data in m_CurveBundleList)
        {
            data.Update(time);
        }
    }

    public void RegisterParameter(string name, EParamType type) => parameters.RegisterParameter(name, type);

    public void RecordParameter<X>(float time, string name, X value)
    {
        m_DirtyFlag = true;
        parameters.RecordParameter(time, name, value);
    }

    public bool EvaluateParameter<X>(float time, string name, out X value) => parameters.EvaluateParameter(time, name, out value);

    /// <summary>Saves recorded data that was never saved, then drops everything.</summary>
    public void Shutdown()
    {
        if (m_DirtyFlag && !m_WasSaved)
        {
            Save();
        }

        parameters = new CM_ParameterBundle();
        m_CurveBundleList = [];
    }

    private void Collect(Transform transform, bool recursive)
    {
        m_CurveBundleList.Add(new CM_TransformData(transform, useWorldCoordinates: false));
        if (!recursive)
        {
            return;
        }

        foreach (var child in transform.Children)
        {
            if (child.SceneObject.Active)
            {
                Collect(child, recursive);
            }
        }
    }
}
