namespace Orbfall.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orbfall-");
    private readonly List<string> _alerts = [];

    private DiskFiles Disk => new(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_a_key_holds_one_kind()
    {
        using (var run = new Run(new RunSetup { Files = Disk }))
        {
            run.Preferences.SetInt("changes kind", 1);
            run.Preferences.SetString("changes kind", "Ж\"\n星");
            run.Preferences.SetFloat("ratio", 0.1f);
            run.Preferences.SetFloat("endless", float.PositiveInfinity);
            run.Preferences.SetInt("gone", 1);
            run.Preferences.Delete("gone");
        }

        var store = Open(Disk);

        Assert.Equal((-1, "Ж\"\n星"), (store.GetInt("changes kind", -1), store.GetString("changes kind")));
        Assert.Equal((0.1f, float.PositiveInfinity), (store.GetFloat("ratio"), store.GetFloat("endless")));
        Assert.False(store.HasKey("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"Integers": {"level": 2""")]
    [InlineData("""{"Integers": null, "Floats": {}, "Strings": {}}""")]
    public void A_damaged_file_is_set_aside_and_the_previous_one_used(string damage)
    {
        SaveLevels(Disk, 1, 2);
        Disk.WriteText(Preferences.FileName, damage);
        Disk.WriteText("save.json.damaged-1", "older damage");

        Assert.Equal(1, Open(Disk).GetInt("level"));
        SaveLevels(Disk, 3, 4);

        Assert.Equal(("older damage", damage), (Disk.ReadText("save.json.damaged-1"), Disk.ReadText("save.json.damaged-2")));
        Assert.Single(_alerts);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_at_first_is_still_never_overwritten()
    {
        var files = new MemoryFiles();
        SaveLevels(files, 1, 2);
        files.WriteText(Preferences.FileName, "damage");
        files.IsReadOnly = true;
        var store = Open(files);

        files.IsReadOnly = false;
        store.SetInt("coins", 5);
        store.Flush();

        Assert.Equal("damage", files.ReadText("save.json.damaged-1"));
        Assert.Contains("level", files.ReadText(Preferences.PreviousFileName));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void An_interrupted_write_leaves_a_whole_save(bool lostTheCurrentFile, int level)
    {
        SaveLevels(Disk, 1, 2);
        Disk.WriteText(Preferences.FileName + ".tmp", """{"Integers": {"lev""" + new string(' ', 500) + "x");
        if (lostTheCurrentFile)
            Disk.Delete(Preferences.FileName);

        Assert.Equal(level, Open(Disk).GetInt("level"));
        SaveLevels(Disk, 3);
        Assert.Equal(3, Open(Disk).GetInt("level"));
        Assert.Empty(_alerts);
    }

    [Fact]
    public void A_failing_disk_is_reported_once_and_tried_again()
    {
        SaveLevels(Disk, 1);
        var obstacle = _folder.CreateSubdirectory(Preferences.FileName + ".tmp");
        using var run = new Run(new RunSetup { Files = Disk, Alert = _alerts.Add });
        var failing = new List<bool>();
        run.Preferences.FailingChanged += failing.Add;

        run.Preferences.SetInt("level", 2);
        PlayFiveSeconds();
        Assert.Equal(1, Open(Disk).GetInt("level"));

        obstacle.Delete();
        PlayFiveSeconds();
        Assert.Equal(2, Open(Disk).GetInt("level"));
        Assert.Single(_alerts);
        Assert.Equal([true, false], failing);

        void PlayFiveSeconds()
        {
            for (var i = 0; i < 300; i++)
                run.Step();
        }
    }

    private Preferences Open(IFiles files) => new(files, _alerts.Add);

    private void SaveLevels(IFiles files, params int[] levels)
    {
        var store = Open(files);
        foreach (var level in levels)
        {
            store.SetInt("level", level);
            store.Flush();
        }
    }
}
