/*
 * Covers how CM_Recording goes to and from its XML file: a save and reload, leniently read files,
 * the choice between a saved and a shipped recording, and where a save may write. Files that must
 * exist beforehand are put in the data folder through TestGame's prepareDataFolder callback, and
 * shipped ones come from a Catalogue. The helpers at the end all use the one recording path, in
 * its file form or its resource form, so the path constant and the helpers must change together.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using System.Xml.Linq;
using Clipmason.core;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Recorder.Tests;

public sealed class RecordingFileTests
{
    private const string PathOfTest = "Assets/Resources/Recordings/test.xml";

    [Fact]
    public void A_saved_recording_reads_back_with_its_objects_parameters_and_awkward_names()
    {
        using var game = new TestGame();
        // The name holds an ampersand, quotes and angle brackets, which must be escaped in an XML
        // attribute and come back unchanged.
        var mover = new SceneObject("mover & \"friends\" <=>");
        var recording = new CM_Recording(mover.Transform, PathOfTest, recursive: false, worldCoordinates: true);
        recording.RegisterParameter("big", EParamType.ptInt);
        recording.RegisterParameter("shot", EParamType.ptTrigger);
        recording.RegisterParameter("on", EParamType.ptBool);
        recording.RegisterParameter("aim", EParamType.ptVector3);
        recording.RegisterParameter("pose", EParamType.ptTransform);
        for (var t = 0; t < 5; t++)
        {
            // Five poses are taken at 0, 0.5, 1, 1.5 and 2 seconds with X equal to the step, so
            // playback at 2 must give X = 4.
            mover.Transform.Position = new Vector3(t, 2, 0);
            recording.Record(t * 0.5f);
        }

        // This is 2^24 + 1, the first whole number a float cannot hold. If the value passed
        // through a float on its way to the file or back, it would return as 16,777,216.
        recording.RecordParameter(0.5f, "big", 16_777_217);
        // The trigger lies well past the last pose at 2 seconds, so parameters must be able to
        // outlast the object curves.
        recording.RecordParameter(7.75f, "shot", true);
        recording.RecordParameter(1, "on", true);
        recording.RecordParameter(1, "aim", new Vector3(1, 2, 3));
        recording.RecordParameter(1, "pose", mover.Transform);
        Assert.True(recording.Save());

        // The part of the path after Assets/Resources is what decides the place inside the data
        // folder.
        var file = Path.Combine(game.DataFolder, "Recordings", "test.xml");
        var document = XDocument.Load(file).Root!;
        Assert.Equal("1", document.Element("NumBundles")!.Value);
        Assert.Equal("1", (string?)document.Element("bundle")!.Attribute("WorldCoords"));
        Assert.Equal(10, document.Element("bundle")!.Elements("curve").Count());
        // A trigger's key is written as its time alone, with no value after it.
        Assert.Equal("7.75", document.Elements("parameter").Single(p => (string?)p.Attribute("name") == "shot").Element("key")!.Value);

        var copy = new SceneObject("mover & \"friends\" <=>");
        // The constructor asks for local coordinates on purpose: the WorldCoords flag in the file
        // has to win, as the two asserts after Load check.
        var loaded = new CM_Recording(copy.Transform, PathOfTest, recursive: false, worldCoordinates: false);
        Assert.True(loaded.Load());
        Assert.True(loaded.objects[0].useWorldCoordinates);
        Assert.True(loaded.topLevelAsWorldCoordinates);
        Assert.False(loaded.isDirty);
        loaded.Playback(2);
        Assert.Equal(new Vector3(4, 2, 0), copy.Transform.Position);
        Assert.True(loaded.EvaluateParameter(1, "big", out int big));
        Assert.Equal(16_777_217, big);
        Assert.True(loaded.EvaluateParameter(8, "shot", out bool fired));
        Assert.True(fired);
        Assert.True(loaded.EvaluateParameter(1, "aim", out Vector3 aim));
        Assert.Equal(new Vector3(1, 2, 3), aim);
        Assert.True(loaded.EvaluateParameter(1, "pose", out CM_TransformObject pose));
        // The pose was recorded after the loop and the mover has not moved since, so its current
        // local position is still the expected value. The parameter reads back as a
        // CM_TransformObject, not as a live transform.
        Assert.Equal(mover.Transform.LocalPosition, pose.localPosition);
    }

    [Fact]
    public void A_hand_edited_file_is_read_leniently()
    {
        // The file claims three bundles but holds two, lists them in another order than the scene,
        // and carries an unknown curve name, a fractional int, a key without a value and a type in
        // the wrong case. None of these may make Load fail.
        using var game = new TestGame(prepareDataFolder: folder => Write(folder, """
            <CMDATA>
              <NumBundles>3</NumBundles>
              <bundle name="b"><curve name="Tx"><key>0, 7</key></curve></bundle>
              <bundle name="a"><curve name="Tx"><key>0, 3</key></curve><curve name="Qq"><key>0, 1</key></curve></bundle>
              <parameter name="count" type="ptInt"><key>0, -2.7</key><key>1, 40000001</key></parameter>
              <parameter name="level" type="ptFloat"><key>1.5</key></parameter>
              <parameter name="odd" type="PTFLOAT"><key>2, 4</key></parameter>
            </CMDATA>
            """));
        var a = new SceneObject("a");
        var group = new SceneObject("group");
        // With a placed under group, the recording's objects are group first and a second, which
        // the indexes 0 and 1 below depend on.
        a.Transform.SetParent(group.Transform);
        var recording = new CM_Recording(group.Transform, PathOfTest, recursive: true, worldCoordinates: false);

        Assert.True(recording.Load());

        Assert.Contains(game.Warnings, line => line.StartsWith("Clipmason: OOps, the recording \"" + PathOfTest + "\" is for 3 objects, but you are trying to animate 2 objects"));
        // Because the counts disagree, bundles are matched by name: a gets 3 from the second
        // bundle, not 7 from the first. No bundle is called group, so that object stays without
        // keys.
        Assert.Equal(3, recording.objects[1].m_Curves[0].Evaluate(0, false, out _));
        Assert.False(HasValue(recording.objects[0]));
        // The fraction is cut toward zero, so -2.7 becomes -2 and not -3. The next value is beyond
        // 2^24 and odd, so it also shows that ints are not read as floats.
        Assert.Equal(-2, Evaluate<int>(recording, 0.5f, "count"));
        Assert.Equal(40_000_001, Evaluate<int>(recording, 1, "count"));
        Assert.True(recording.EvaluateParameter(1.5f, "level", out float level));
        // A key holding just a time still counts as a key, with the value 0.
        Assert.Equal(0, level);
        // A type name that is not recognised, here because of its case, falls back to ptFloat and
        // is logged, so its keys are not lost.
        Assert.Equal(EParamType.ptFloat, recording.parameters.parameters["odd"].type);
        Assert.Contains(game.LogLines, line => line.Text == "unknown type: PTFLOAT");
    }

    /// <summary>
    /// The last two rows are finite as text but beyond the largest float, about 3.4E+38, so they
    /// turn infinite once read as floats.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    public void Keys_at_no_finite_time_or_value_are_left_out_with_a_warning_and_the_rest_plays(string number)
    {
        // The number appears once as a time and once as a value in the same curve, between two
        // good keys. It also stands as a time in a float parameter and in a trigger, whose key has
        // nothing but a time.
        using var game = new TestGame(prepareDataFolder: folder => Write(folder, $"""
            <CMDATA>
              <NumBundles>1</NumBundles>
              <bundle name="mover"><curve name="Tx"><key>0, 3</key><key>{number}, 5</key><key>2, {number}</key><key>4, 7</key></curve></bundle>
              <parameter name="level" type="ptFloat"><key>1, 2</key><key>{number}, 1</key></parameter>
              <parameter name="shot" type="ptTrigger"><key>{number}</key></parameter>
            </CMDATA>
            """));
        var mover = new SceneObject("mover");
        var recording = new CM_Recording(mover.Transform, PathOfTest, recursive: false, worldCoordinates: false);

        Assert.True(recording.Load());

        // An infinite time that was kept would become the duration; only the good key at 4 may set
        // it.
        Assert.Equal(4, recording.maxDuration);
        Assert.Equal(7, recording.objects[0].m_Curves[0].Evaluate(4, false, out _));
        Assert.Equal(2, Evaluate<float>(recording, 3, "level"));
        // One warning covers both bad keys of the curve and names the curve and its object.
        Assert.Contains("Clipmason: \"Tx of mover\" holds 2 key(s) whose time or value is not a finite number; they are left out.", game.Warnings);
        Assert.Contains(game.Warnings, line => line.StartsWith("Clipmason: \"level\" holds 1 key(s)"));
        Assert.Contains(game.Warnings, line => line.StartsWith("Clipmason: \"shot\" holds 1 key(s)"));
    }

    [Fact]
    public void With_a_matching_count_bundles_load_by_position_whatever_their_names()
    {
        // One bundle for one object means the counts agree, so the name is not compared. This is
        // the opposite of the mismatched case, where the name decides.
        using var game = new TestGame(prepareDataFolder: folder => Write(folder, """
            <CMDATA><NumBundles>1</NumBundles><bundle name="elsewhere"><curve name="Tx"><key>0, 6</key></curve></bundle></CMDATA>
            """));
        var recording = new CM_Recording(new SceneObject("here").Transform, PathOfTest, recursive: false, worldCoordinates: false);
        recording.Load();
        Assert.Equal(6, recording.objects[0].m_Curves[0].Evaluate(0, false, out _));
    }

    [Fact]
    public void A_saved_file_comes_before_the_shipped_one_unless_it_is_malformed()
    {
        const string Shipped = """<CMDATA><NumBundles>0</NumBundles><parameter name="n" type="ptInt"><key>0, 1</key></parameter></CMDATA>""";
        var saved = """<CMDATA><NumBundles>0</NumBundles><parameter name="n" type="ptInt"><key>0, 2</key></parameter></CMDATA>""";
        // The same recording is given twice with different values, 1 shipped and 2 saved, so the
        // value read tells which source was used.
        using var game = new TestGame(() => Shipping(Shipped), prepareDataFolder: folder => Write(folder, saved));
        var first = new CM_Recording(PathOfTest);
        first.Load();
        Assert.Equal(2, Evaluate<int>(first, 0, "n"));

        // Cutting the XML short makes the saved file unreadable. A fresh CM_Recording then falls
        // back to the shipped text and gives 1, with a warning.
        File.WriteAllText(Path.Combine(game.DataFolder, "Recordings", "test.xml"), "<CMDATA><NumBundles>");
        var second = new CM_Recording(PathOfTest);
        second.Load();
        Assert.Equal(1, Evaluate<int>(second, 0, "n"));
        Assert.Contains("Clipmason: the saved recording \"" + PathOfTest + "\" is malformed and was ignored.", game.Warnings);

        // With neither a saved nor a shipped file, Load returns false without throwing and the
        // duration stays 0.
        var missing = new CM_Recording("Assets/Resources/Recordings/none.xml");
        Assert.False(missing.Load());
        Assert.Equal(0, missing.maxDuration);
    }

    /// <summary>
    /// The rows climb out with forward slashes, climb out with backslashes, lack a Resources
    /// folder, and name nothing after it. Each must fail for its own reason.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/../../escape.xml")]
    [InlineData("Assets/Resources/Recordings/..\\..\\escape.xml")]
    [InlineData("Assets/Recordings/test.xml")]
    [InlineData("/etc/Resources/")]
    public void A_path_that_would_leave_the_data_folder_is_refused(string path)
    {
        using var game = new TestGame();
        var recording = new CM_Recording(path);
        recording.RegisterParameter("n", EParamType.ptInt);
        recording.RecordParameter(0, "n", 1);

        // Refusal is a false result and exactly one logged error, not an exception, and the
        // recording must not be marked as saved.
        Assert.False(recording.Save());
        Assert.Single(game.TakeErrors());
        Assert.False(recording.wasSaved);
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataFolder)!, "escape.xml")));
    }

    /// <summary>
    /// The outcome differs by kind. Load succeeds for the three links and fails for the pipe with a
    /// warning; Save fails for the linked folder with an error and succeeds for the other three. In
    /// each case the outside folder must end up as it began.
    /// </summary>
    [Theory]
    [InlineData("folder link")]
    [InlineData("file link")]
    [InlineData("hard link")]
    [InlineData("pipe")]
    public void A_recording_is_never_written_or_read_through_a_link_or_a_pipe(string kind)
    {
        using var game = new TestGame();
        // This folder lies apart from the game's data folder, so the test has to delete it itself,
        // in the finally block, even when an assert fails.
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        var (folder, outsideFile) = (Path.Combine(game.DataFolder, "Recordings"), Path.Combine(outside, "test.xml"));
        var file = Path.Combine(folder, "test.xml");
        const string Kept = "<CMDATA><NumBundles>0</NumBundles></CMDATA>";
        File.WriteAllText(outsideFile, Kept);
        try
        {
            if (kind == "folder link")
            {
                Directory.CreateSymbolicLink(folder, outside);
            }
            else
            {
                // The real folder must exist before an entry can be made in it. The folder link
                // case cannot share this step, because there the link itself takes the folder's
                // name.
                Directory.CreateDirectory(folder);
                ((System.Action)(kind switch
                {
                    "file link" => () => File.CreateSymbolicLink(file, outsideFile),
                    "hard link" => () => OddFiles.MakeHardLink(file, outsideFile),
                    _ => () => OddFiles.MakePipe(file),
                }))();
            }

            // Opening a pipe can wait for its other end, so this has to be in place before Load
            // touches the file.
            using var unblock = OddFiles.UnblockLater(file);
            var recording = new CM_Recording(PathOfTest);
            recording.RegisterParameter("n", EParamType.ptInt);
            Assert.Equal(kind != "pipe", recording.Load());
            Assert.Equal(kind == "pipe", game.Warnings.Any(warning => warning.Contains("not a plain file")));

            // Gives the save something that differs from the kept text, so writing through a link
            // would show.
            recording.RecordParameter(0, "n", 1);
            Assert.Equal(kind != "folder link", recording.Save());
            Assert.Equal(kind == "folder link", game.TakeErrors().Any(error => error.Contains("\"Recordings\" is a link")));
            // Comparing the whole listing catches both a changed file and an extra one. Since
            // saving succeeds over a file link and a hard link, the save must replace the entry
            // itself; writing into it would alter this text.
            Assert.Equal([Kept], Directory.GetFiles(outside).Select(File.ReadAllText));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// Backslashes come out as slashes, and the name ends at the first dot, so level.3.xml gives
    /// level. A path without a Resources folder gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/Recordings/level_3.xml", "Recordings/level_3")]
    [InlineData("C:\\Game\\Assets\\Resources\\Recordings\\level.3.xml", "Recordings/level")]
    [InlineData("Recordings/level_3.xml", "")]
    public void The_resource_name_is_what_follows_the_resources_folder(string path, string name) =>
        Assert.Equal(name, CM_Recording.PathToResourceName(path));

    private static void Write(string folder, string text)
    {
        Directory.CreateDirectory(Path.Combine(folder, "Recordings"));
        File.WriteAllText(Path.Combine(folder, "Recordings", "test.xml"), text);
    }

    /// <summary>
    /// The catalogue key is the resource name of the test path, without folder prefix or extension;
    /// under another key the shipped text would not be found.
    /// </summary>
    private static Catalogue Shipping(string text)
    {
        var catalogue = new Catalogue();
        catalogue.Text("Recordings/test", () => text);
        return catalogue;
    }

    /// <summary>
    /// Fails the test when the parameter has no value at that time, so callers can compare the
    /// result without checking for a default.
    /// </summary>
    private static T Evaluate<T>(CM_Recording recording, float time, string name)
    {
        Assert.True(recording.EvaluateParameter(time, name, out T value));
        return value;
    }

    /// <summary>
    /// An empty curve evaluates to 0, just like a recorded 0, so only the ok flag can tell them
    /// apart. The first curve alone is looked at.
    /// </summary>
    private static bool HasValue(CM_TransformData data)
    {
        data.m_Curves[0].Evaluate(0, false, out var ok);
        return ok;
    }
}
