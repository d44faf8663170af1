using System;
using System.IO;
using System.Linq;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Preferences_keep_their_types_and_are_saved_on_quit_but_containers_only_on_request()
    {
        Preferences.Set("count", 3);
        Preferences.Set("whole float", 2f);
        Preferences.Set("text", "3");
        SaveContainer.Open("unsaved").Set("key", "value");

        game.Restart();

        Assert.Equal((3, 2f, "3"), (Preferences.GetInt("count"), Preferences.GetFloat("whole float"), Preferences.GetText("text")));
        Assert.Equal(
            (-1, -1f, -1), (Preferences.GetInt("text", -1), Preferences.GetFloat("count", -1), Preferences.GetInt("whole float", -1)));
        Assert.False(SaveContainer.Open("unsaved").Has("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": \"2")]
    [InlineData("[1, 2]")]
    [InlineData("{\"level\": \"\\ud800\"}")]
    public void A_damaged_file_is_set_aside_and_its_backup_used(string damage)
    {
        SaveLevel("1");
        SaveLevel("2");

        game.Restart(() => File.WriteAllText(PathOf("career.dat"), damage));

        Assert.Equal("1", SaveContainer.Open("career").Get("level"));
        Assert.Contains("set aside", Assert.Single(game.Warnings));
        Assert.Equal(damage, File.ReadAllText(PathOf("career.dat.damaged")));
    }

    [Fact]
    public void A_failed_write_is_logged_leaves_the_old_file_whole_and_is_tried_again()
    {
        SaveLevel("1");
        var before = File.ReadAllText(PathOf("career.dat"));
        var obstacle = Directory.CreateDirectory(PathOf("career.dat.tmp"));

        Assert.False(SaveLevel("2"));
        Assert.Single(game.TakeErrors());
        Assert.Equal(before, File.ReadAllText(PathOf("career.dat")));

        obstacle.Delete();
        Assert.True(SaveLevel("2"));
        Assert.NotEqual(before, File.ReadAllText(PathOf("career.dat")));
    }

    [Fact]
    public void A_container_name_cannot_lead_out_of_the_data_folder()
    {
        var container = SaveContainer.Open("../escaped");
        container.Set("key", "value");
        container.Save();

        Assert.Single(Directory.GetFiles(game.DataFolder, "*escaped.dat"));
    }

    [Fact]
    public void A_bounded_file_stays_bounded()
    {
        var file = new BoundedFile(PathOf("diary"), limitBytes: 100);
        for (var i = 0; i < 200; i++)
        {
            file.AppendLine("a line");
        }

        Assert.InRange(Directory.GetFiles(game.DataFolder, "diary*").Sum(path => new FileInfo(path).Length), 100, 220);
    }

    [Fact]
    public void Only_web_links_open()
    {
        App.OpenLink("file:///etc/passwd");
        App.OpenLink("calc; https://example.com");
        App.OpenLink("https://example.com/policy");

        Assert.Equal([new Uri("https://example.com/policy")], game.OpenedLinks);
    }

    private static bool SaveLevel(string level)
    {
        SaveContainer.Open("career").Set("level", level);
        return SaveContainer.Open("career").Save();
    }

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);
}
