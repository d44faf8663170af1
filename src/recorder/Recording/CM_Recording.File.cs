using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Tarnwick.Platform;
using XMLExtensions;

namespace Clipmason.core;

public sealed partial class CM_Recording
{
    private const string Root = "CMDATA";

    /// <summary>
    /// The resource name in a path: the segments after the first "Resources" one, joined by "/" and cut before the first ".".
    /// Empty without a "Resources" segment.
    /// </summary>
    public static string PathToResourceName(string path)
    {
        var segments = path.Split('/', '\\');
        var start = Array.IndexOf(segments, "Resources");
        if (start < 0)
        {
            return "";
        }

        var name = string.Join('/', segments, start + 1, segments.Length - start - 1);
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>
    /// Where a recording of that path is kept in the data folder: the resource name plus ".xml". Null for a path that names no
    /// resource or would lead out of the folder.
    /// </summary>
    public static string? DataFilePath(string path)
    {
        var name = PathToResourceName(path);
        if (name.Length == 0 || Array.Exists(name.Split('/'), segment => segment is "" or "." or ".." || segment.Contains(':')))
        {
            return null;
        }

        var folder = Path.GetFullPath(App.DataFolder);
        var file = Path.GetFullPath(Path.Combine(folder, name + ".xml"));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    public static int SearchNameInBundle(string name, XElement[] bundles) =>
        Array.FindIndex(bundles, bundle => (string?)bundle.Attribute("name") == name);

    /// <summary>Writes the whole document to the data folder, replacing what is there. A failure logs one error and returns false.</summary>
    public bool Save()
    {
        if (DataFilePath(m_LoadSavePath) is not { } file)
        {
            Log.Error($"Clipmason: the recording \"{m_LoadSavePath}\" names no place in the data folder and was not saved.");
            return false;
        }

        var root = new XElement(Root, new XElement("NumBundles", m_CurveBundleList.Count));
        foreach (var data in m_CurveBundleList)
        {
            data.SaveToXML(root);
        }

        parameters.SaveToXML(root);
        if (SafeFile.MakeFolder(Path.GetDirectoryName(file)!) is { } trouble)
        {
            Log.Error($"Clipmason: the recording \"{m_LoadSavePath}\" could not be saved because {trouble}.");
            return false;
        }

        if (!SafeFile.Write(file, Encoding.UTF8.GetBytes(new XDocument(root).ToString())))
        {
            return false;
        }

        m_WasSaved = true;
        return true;
    }

    /// <summary>
    /// Adds the keys of the recording's document to what the stores hold: the data folder's file first, else the shipped text
    /// resource. A malformed document counts as missing, with a warning. False when nothing was loaded.
    /// </summary>
    public bool Load()
    {
        var document = ReadSaved() ?? ReadShipped();
        if (document is null)
        {
            return false;
        }

        LoadObjects(document);
        parameters.LoadFromXML(document);
        m_DirtyFlag = false;
        return true;
    }

    private XElement? ReadSaved()
    {
        if (DataFilePath(m_LoadSavePath) is not { } file)
        {
            return null;
        }

        if (PlainFile.Read(file, out var trouble) is { } bytes)
        {
            return Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), "saved");
        }

        if (trouble is not null)
        {
            Log.Warning($"Clipmason: the saved recording \"{m_LoadSavePath}\" could not be read because {trouble}.");
        }

        return null;
    }

    private XElement? ReadShipped() =>
        PathToResourceName(m_LoadSavePath) is { Length: > 0 } name && Library.Load<TextResource>(name) is { } resource
            ? Parse(resource.Text, "shipped")
            : null;

    private XElement? Parse(string text, string source)
    {
        try
        {
            if (XDocument.Parse(text).Root is { Name.LocalName: Root } root)
            {
                return root;
            }
        }
        catch (XmlException)
        {
        }

        Log.Warning($"Clipmason: the {source} recording \"{m_LoadSavePath}\" is malformed and was ignored.");
        return null;
    }

    private void LoadObjects(XElement root)
    {
        var count = root.Element("NumBundles").AsInt();
        var bundles = root.Elements("bundle").ToArray();
        if (count != m_CurveBundleList.Count)
        {
            Log.Warning($"Clipmason: OOps, the recording \"{m_LoadSavePath}\" is for {count} objects, but you are trying to animate {m_CurveBundleList.Count} objects");
        }

        for (var i = 0; i < m_CurveBundleList.Count; i++)
        {
            var data = m_CurveBundleList[i];
            var index = count == m_CurveBundleList.Count ? i : SearchNameInBundle(data.name, bundles);
            if (index >= 0 && index < bundles.Length)
            {
                data.LoadFromXML(bundles[index]);
            }

            if (data.useWorldCoordinates)
            {
                m_TopLevelAsWorldCoordinates = true;
            }
        }
    }
}
