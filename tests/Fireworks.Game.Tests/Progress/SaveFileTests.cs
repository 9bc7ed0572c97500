/*
 * Drives the save file through whole boots and scene loads, and also checks its bytes directly.
 * Boot tests build a BootStage over a data folder, change the statistics reached through
 * BootStage.Stats, trigger a load or the end of the run, and then compare stage.Saved, the raw
 * file or the log. A second BootStage on the same DataDirectory stands for a restart. Cases
 * needing a prepared file write it through beforeBoot, since it has to exist before the boot looks
 * for it. Format tests skip the boot and go through SaveFileFormat.Encode and Decode, or through a
 * separate writer and reader.
 */
using System.Formats.Nrbf;
using Fireworks.Engine.Storage;
using Fireworks.Game.Content;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Progress;

public class SaveFileTests
{
    /// <summary>A first run's challenge list: one record per challenge of the enumeration.</summary>
    private static readonly int ChallengeCount = Enum.GetValues<TheMissions>().Length - 1;

    /// <summary>
    /// The names as they must stand in the encoded root record, in this order. The decoding test
    /// compares the whole sequence, so adding, renaming or moving a saved member fails there until
    /// this list follows.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "medCylUnlocked", "sevenBarrelUnlocked", "factoryUnlocked", "capy1", "capy2", "capy3", "capy4", "easterEgg",
        "whichLanguage", "FOVSetting", "brightnessSetting", "lookSensitivity", "frameRateUncapped", "antiAliasing",
        "masterVolume", "effectVolume", "uiVolume", "ambienceVolume", "turnOffFootsteps", "turnOffExtraFlashes",
        "destroyProjectilesAfterTime", "destroyFireworksAfterTime", "turnOffEarRing", "turnOffLighterDoodad",
        "menuMusic", "extraSceneLights", "allChallenges",
    ];

    /// <summary>
    /// The expected values come from a fresh ThePlayerStats run through FirstRunSettings, so a
    /// changed default needs no edit here. The exception is the list of locked positions, which is
    /// written out.
    /// </summary>
    [Fact]
    public void A_first_launch_writes_the_configured_values_and_challenge_list_on_its_first_scene_change()
    {
        var stage = new BootStage();

        var saved = stage.Saved;
        Assert.NotNull(saved);
        var configured = new ThePlayerStats();
        FirstRunSettings.Apply(configured);
        // The challenge list is left out of this loop, since it is a separately built array of
        // records. Its missions, times and locks are compared one by one below.
        foreach (var member in TheSaveFile.Members.Where(m => m.FieldType != typeof(Challenge[])))
            Assert.Equal(member.GetValue(TheSaveFile.From(configured)), member.GetValue(saved));
        Assert.Equal(Enum.GetValues<TheMissions>().Where(m => m != TheMissions.none), saved.allChallenges.Select(c => c.theMission));
        Assert.All(saved.allChallenges, c => Assert.Equal(Challenge.NoTime, c.challengeTime));
        // These are zero-based positions in the saved list, not mission numbers: none has no
        // record, so position 1 holds mission number 2.
        Assert.Equal([2, 3, 5, 6, 7, 8, 9, 10, 14, 15, 20], saved.allChallenges.Select((c, i) => (c, i)).Where(p => p.c.isLocked).Select(p => p.i));
    }

    /// <summary>
    /// Fog, exposure and bloom are set away from their configured values before the save, so
    /// finding true, true and medium after the restart shows they do not come from the first run.
    /// The other values also differ from what was configured, which shows that they do come from
    /// the file.
    /// </summary>
    [Fact]
    public void After_a_restart_fog_exposure_and_bloom_are_configured_again_and_everything_else_is_as_saved()
    {
        var first = new BootStage();
        var s = BootStage.Stats;
        s.fogOn = false;
        s.exposureOn = false;
        s.whatBloomQuality = BloomQuality.low;
        s.FOVSetting = 95f;
        s.ambienceVolume = 0.25f;
        s.capy3 = true;
        s.factoryUnlocked = true;
        s.whichLanguage = TheLanguages.spanish;
        s.allChallenges[4].challengeComplete = true;
        s.allChallenges[4].challengeTime = 7.5f;
        s.allChallenges[5].isLocked = false;
        // Loading a scene by name writes the save, so the changes have to be made before this
        // call.
        first.Load(() => s.LoadAScene(AllSceneNames.slab));

        _ = new BootStage(first.DataDirectory);
        // The statistics are fetched again after the second boot; reading through s would go to
        // what the first run held.
        var again = BootStage.Stats;

        Assert.Equal((true, true, BloomQuality.medium), (again.fogOn, again.exposureOn, again.whatBloomQuality));
        Assert.Equal((95f, 0.25f, true, true, TheLanguages.spanish), (again.FOVSetting, again.ambienceVolume, again.capy3, again.factoryUnlocked, again.whichLanguage));
        Assert.Equal((true, 7.5f, false), (again.allChallenges[4].challengeComplete, again.allChallenges[4].challengeTime, again.allChallenges[5].isLocked));
    }

    /// <summary>
    /// Lengths 3, 30 and 0 cover a list that is too short, too long and empty. Stored records come
    /// first in their stored order, and the missing challenges follow with their first-run time and
    /// lock.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    [InlineData(0)]
    public void A_stored_challenge_list_of_another_length_keeps_its_known_records_and_each_missing_challenge_gets_its_first_run_record(int length)
    {
        // Missions count down so that stored order differs from enumeration order. Length 3 gives
        // missions 3, 2, 1 with times 0, 1, 2 and locks true, false, true. Length 30 starts at
        // mission number 30, beyond what the enumeration defines, so some records have to be
        // dropped.
        var stored = Enumerable.Range(0, length).Select(i => new Challenge { theMission = (TheMissions)(length - i), challengeTime = i, isLocked = i % 2 == 0 }).ToArray();

        var stage = new BootStage(beforeBoot: dir => WriteSave(dir, new TheSaveFile { FOVSetting = 80f, allChallenges = stored }));

        var known = stored.Where(c => Enum.IsDefined(c.theMission)).Select(c => (c.theMission, c.challengeTime, c.isLocked)).ToList();
        var loaded = BootStage.Stats.allChallenges;
        Assert.Equal(known, loaded.Take(known.Count).Select(c => (c.theMission, c.challengeTime, c.isLocked)));
        var firstRun = FirstRunSettings.Challenges().ToDictionary(c => c.theMission);
        Assert.All(loaded.Skip(known.Count), c => Assert.Equal((Challenge.NoTime, firstRun[c.theMission].isLocked), (c.challengeTime, c.isLocked)));
        // Both sides are sorted because the loaded list keeps the stored order at its front. Equal
        // sequences then mean that each challenge occurs exactly once.
        Assert.Equal(firstRun.Keys.Order(), loaded.Select(c => c.theMission).Order());
        Assert.Equal(80f, BootStage.Stats.FOVSetting);
    }

    /// <summary>
    /// Values that decode properly but make no sense as settings are corrected while the rest of
    /// the save is kept, unlike the damaged files further down, which are set aside whole. 3e38 is
    /// still a finite float, so it belongs here and not with the NaN case.
    /// </summary>
    [Fact]
    public void Readable_but_unsafe_values_are_brought_into_their_settings_ranges_named_in_the_log_and_saved_mended()
    {
        var challenges = FirstRunSettings.Challenges();
        // Marks the first record so that it can be told from the unfinished duplicate appended to
        // the list. If the later record won, the completion would be lost.
        challenges[0].challengeComplete = true;
        var save = new TheSaveFile
        {
            lookSensitivity = 3e38f, FOVSetting = 0f, brightnessSetting = -1.9e25f, masterVolume = 7f, capy2 = true,
            whichLanguage = (TheLanguages)7,
            allChallenges = [.. challenges, new Challenge { theMission = (TheMissions)23 }, new Challenge { theMission = challenges[0].theMission }],
        };

        var stage = new BootStage(beforeBoot: dir => WriteSave(dir, save));

        var s = BootStage.Stats;
        // A field of view of 0 becomes 50, a volume of 7 becomes 1 and language number 7 becomes
        // english, while the valid capy2 is untouched.
        Assert.Equal((2.2f, 50f, 0.5f, 1f, TheLanguages.english, true), (s.lookSensitivity, s.FOVSetting, s.brightnessSetting, s.masterVolume, s.whichLanguage, s.capy2));
        // Record 23 names no known mission and the last one repeats the first record's mission.
        // Both are gone, and the earlier, completed record is the one kept.
        Assert.Equal(challenges.Select(c => (c.theMission, c.challengeComplete)), s.allChallenges.Select(c => (c.theMission, c.challengeComplete)));
        // One log line lists the corrected settings, so their names and order are part of what is
        // checked.
        Assert.Contains(stage.World.Log.Lines, l => l.Contains("whichLanguage, looksens, fov, brightness, masterVolume, allChallenges", StringComparison.Ordinal));
        // Reads the file again: the corrected values were written back, not just held in memory.
        Assert.Equal((2.2f, 50f), (stage.Saved!.lookSensitivity, stage.Saved.FOVSetting));
    }

    /// <summary>
    /// Both halves change the field of view first, so that a write would alter the file's bytes.
    /// Without that change an unwanted save on restart could leave identical bytes and go
    /// unnoticed.
    /// </summary>
    [Fact]
    public void Restarting_a_stage_leaves_the_file_untouched_while_choosing_an_area_writes_it()
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));
        var before = File.ReadAllBytes(stage.SavePath);

        BootStage.Stats.FOVSetting = 101f;
        stage.Load(BootStage.Stats.RestartStage);
        Assert.Equal(SceneNames.Alley, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(before, File.ReadAllBytes(stage.SavePath));

        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.start));
        BootStage.Ui.OpenAreaSelection();
        // The load of the start scene has already saved 101, so a new value is needed to show that
        // the area button itself writes.
        BootStage.Stats.FOVSetting = 102f;
        stage.Load(BootStage.Ui.ButtonAreaSelect);
        Assert.Equal(102f, stage.Saved!.FOVSetting);
    }

    /// <summary>
    /// Each name selects a case in Damaged, which throws for a name it does not know, so the two
    /// lists must be kept in step.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["truncated", "random", "wrong root", "oversized", "empty", "huge array length", "cycle", "deep nesting", "missing member", "not finite"];

    /// <summary>
    /// The file is replaced before the boot, which must still reach the start scene with first-run
    /// values. The old bytes must survive under the .bad-1 name, and a new save must stand at the
    /// usual path.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_hostile_file_is_moved_aside_whole_the_start_screen_says_where_and_the_boot_goes_on(string kind)
    {
        var stage = new BootStage(beforeBoot: dir => File.WriteAllBytes(Path.Combine(dir, SaveFileFormat.FileName), Damaged(kind)));

        Assert.Equal(SceneNames.Start, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(70f, BootStage.Stats.FOVSetting);
        Assert.Equal(ChallengeCount, BootStage.Stats.allChallenges.Length);
        Assert.Contains(stage.World.Log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
        var aside = stage.SavePath + ".bad-1";
        // Damaged is called a second time for the expected bytes. That works because it gives the
        // same result on every call, its random case included, thanks to the fixed seed.
        Assert.Equal(Damaged(kind), File.ReadAllBytes(aside));
        Assert.NotNull(stage.Saved);
        Assert.True(BootStage.Ui.notice!.Shown);
        Assert.Contains(aside, BootStage.Ui.notice.text!.Text, StringComparison.Ordinal);
        // The path of the moved file is cleared once the notice has shown it, so a later start
        // screen has nothing left to report.
        Assert.Null(BootStage.Stats.MovedAsideSave);
    }

    /// <summary>
    /// Reading /dev/zero would never reach an end, and opening a pipe without a writer blocks, so a
    /// boot that returns at all shows the content was not read. The device and pipe cases need a
    /// Unix system with mkfifo.
    /// </summary>
    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void A_save_that_is_no_plain_file_is_moved_aside_without_being_read_and_the_boot_goes_on(string kind)
    {
        var stage = new BootStage(beforeBoot: dir =>
        {
            var path = Path.Combine(dir, SaveFileFormat.FileName);
            if (kind == "device") File.CreateSymbolicLink(path, "/dev/zero");
            else if (kind == "pipe") System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
            else Directory.CreateDirectory(path);
        });

        Assert.Equal(SceneNames.Start, stage.World.Scenes.ActiveScene.Name);
        Assert.NotNull(stage.Saved);
        // Path.Exists also accepts a folder, for which File.Exists gives false.
        Assert.True(Path.Exists(stage.SavePath + ".bad-1"));
        Assert.Contains(stage.World.Log.Lines, l => l.Contains(kind == "folder" ? "it is a folder" : "not a regular file", StringComparison.Ordinal));
    }

    /// <summary>
    /// First a run without changes must not write at its end, then a run with changes must, without
    /// any scene load in between.
    /// </summary>
    [Fact]
    public void A_clean_end_of_the_run_saves_what_changed_since_the_last_save_and_leaves_an_unchanged_file_alone()
    {
        var stage = new BootStage();
        // With the file deleted, an unwanted write at the end of the run shows as the file coming
        // back, which is plainer than comparing bytes or times.
        File.Delete(stage.SavePath);
        var world = stage.World;
        world.End();
        Assert.False(File.Exists(stage.SavePath));

        var again = new BootStage(stage.DataDirectory);
        BootStage.Stats.lookSensitivity = 2.5f;
        BootStage.Stats.capy4 = true;
        again.World.End();

        Assert.Equal((2.5f, true), (again.Saved!.lookSensitivity, again.Saved.capy4));
    }

    /// <summary>
    /// Checks the encoder against the reader of System.Formats.Nrbf instead of the game's own
    /// Decode, so a mistake shared by Encode and Decode cannot hide. That reader gives records and
    /// names without creating the named types, which is why type names are compared as text.
    /// </summary>
    [Fact]
    public void The_file_decodes_with_the_safe_reader_into_the_records_and_names_of_the_save_format()
    {
        var stats = new ThePlayerStats();
        FirstRunSettings.Apply(stats);
        stats.whichLanguage = TheLanguages.spanish;
        stats.allChallenges[1].challengeComplete = true;
        using var stream = new MemoryStream(SaveFileFormat.Encode(TheSaveFile.From(stats)));

        var root = (ClassRecord)NrbfDecoder.Decode(stream, out var records);

        Assert.Equal("TheSaveFile", root.TypeName.FullName);
        Assert.Equal(SaveFileFormat.LibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(MemberOrder, root.MemberNames);
        Assert.IsType<bool>(root.GetRawValue("medCylUnlocked"));
        Assert.IsType<float>(root.GetRawValue("FOVSetting"));
        // An enumeration value is stored as a class record of its own with the number in value__,
        // so spanish appears as 1 inside a nested record and not as a plain integer member.
        var language = root.GetClassRecord("whichLanguage")!;
        Assert.Equal(("ThePlayerStats+TheLanguages", 1), (language.TypeName.FullName, language.GetInt32("value__")));
        var list = (SZArrayRecord<SerializationRecord>)root.GetArrayRecord("allChallenges")!;
        Assert.Equal("ThePlayerStats+Challenge[]", list.TypeName.FullName);
        var challenges = list.GetArray().Cast<ClassRecord>().ToArray();
        Assert.Equal(ChallengeCount, challenges.Length);
        Assert.All(challenges, c => Assert.Equal("ThePlayerStats+Challenge", c.TypeName.FullName));
        Assert.All(challenges, c => Assert.Equal(["theMission", "challengeComplete", "challengeTime", "isLocked"], c.MemberNames));
        var mission = challenges[1].GetClassRecord("theMission")!;
        // Index 1 holds mission number 2, because the list begins after none. It is also the
        // record marked complete above.
        Assert.Equal(("TheSceneControl+TheMissions", 2), (mission.TypeName.FullName, mission.GetInt32("value__")));
        Assert.True(challenges[1].GetBoolean("challengeComplete"));
        // The types share a single library record; a second one would mean that some type was
        // written under another library.
        Assert.Equal(1, records.Values.OfType<SerializationRecord>().Count(r => r.RecordType == SerializationRecordType.BinaryLibrary));
    }

    /// <summary>
    /// The bytes come from NrbfWriter with a given library name and record style, so loading must
    /// not depend on the library name or on how class records are laid out. The member and type
    /// names still match, since both rows use SaveFileFormat.Graph.
    /// </summary>
    [Theory]
    [InlineData("FireworksSandbox", true)]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", false)]
    public void A_file_of_another_conforming_writer_with_the_same_names_loads(string library, bool shareClassRecords)
    {
        var save = new TheSaveFile { capy2 = true, masterVolume = 0.3f, allChallenges = FirstRunSettings.Challenges() };
        save.allChallenges[7].challengeTime = 3.25f;
        var bytes = NrbfWriter.Write(SaveFileFormat.Graph(save), library, shareClassRecords);

        var read = SaveFileFormat.Decode(bytes);

        Assert.NotNull(read);
        Assert.Equal((true, 0.3f, 3.25f), (read.capy2, read.masterVolume, read.allChallenges[7].challengeTime));
    }

    /// <summary>
    /// Decode drops the empty slot without filling it, so 22 records become 21 and the completed
    /// one moves from index 2 to index 1. Missing challenges are filled in during a boot, which
    /// this test does not run.
    /// </summary>
    [Fact]
    public void An_empty_slot_in_the_stored_challenge_list_is_left_out_and_the_rest_loads()
    {
        var list = FirstRunSettings.Challenges();
        list[1] = null!;
        list[2].challengeComplete = true;

        var read = SaveFileFormat.Decode(SaveFileFormat.Encode(new TheSaveFile { allChallenges = list }));

        Assert.NotNull(read);
        Assert.Equal(21, read.allChallenges.Length);
        Assert.True(read.allChallenges[1].challengeComplete);
    }

    /// <summary>
    /// New content goes to a .tmp file beside the save, so an interrupted write never touches the
    /// good file. The next boot must ignore and remove the leftover, and a later save must be able
    /// to use the same name again.
    /// </summary>
    [Fact]
    public void A_save_cut_off_mid_write_leaves_the_previous_file_loadable_and_the_next_save_works()
    {
        var stage = new BootStage();
        BootStage.Stats.capy1 = true;
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.start));
        // What a process killed while writing leaves: half a new file beside the old one.
        var good = File.ReadAllBytes(stage.SavePath);
        File.WriteAllBytes(stage.SavePath + ".tmp", good[..(good.Length / 2)]);

        var again = new BootStage(stage.DataDirectory);
        Assert.False(File.Exists(stage.SavePath + ".tmp"));
        Assert.True(BootStage.Stats.capy1);
        BootStage.Stats.capy2 = true;
        again.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.start));
        Assert.True(again.Saved!.capy2);
    }

    /// <summary>
    /// Follows one failure through its whole course: the write fails, the scene still loads, the
    /// player is told once, and the first write that works clears SaveFailing and stores the value
    /// that had been waiting.
    /// </summary>
    [Fact]
    public void A_failed_write_is_logged_keeps_the_previous_file_and_never_stops_the_scene_load()
    {
        var stage = new BootStage();
        var before = File.ReadAllBytes(stage.SavePath);
        // A folder under the temporary name blocks the write before the real file is reached, and
        // it keeps doing so until it is deleted below.
        Directory.CreateDirectory(stage.SavePath + ".tmp");

        BootStage.Stats.FOVSetting = 88f;
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.hangar));

        Assert.Equal(SceneNames.Hangar, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(before, File.ReadAllBytes(stage.SavePath));
        Assert.Contains(stage.World.Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(BootStage.Ui.notice!.Shown);
        Assert.True(BootStage.Stats.SaveFailing);
        // A language chosen while it shows rewrites it.
        BootStage.Stats.whichLanguage = TheLanguages.spanish;
        stage.Host.StepFrame();
        Assert.StartsWith("Progress is not being saved", BootStage.Ui.notice.text!.Text, StringComparison.Ordinal);

        // Told once: further failures say nothing new, and a write that works again ends the state.
        stage.Until(() => !BootStage.Ui.notice.Shown);
        // This write fails too, since the folder is still there, but the notice must stay hidden
        // because the failure has already been told.
        BootStage.Stats.SaveGame();
        Assert.False(BootStage.Ui.notice.Shown);
        Directory.Delete(stage.SavePath + ".tmp");
        BootStage.Stats.SaveGame();
        Assert.False(BootStage.Stats.SaveFailing);
        Assert.Equal(88f, stage.Saved!.FOVSetting);
    }

    /// <summary>
    /// Encode stores values as they are, without bringing them into range, so tests can plant
    /// settings that the game would correct on loading.
    /// </summary>
    private static void WriteSave(string dir, TheSaveFile save) => File.WriteAllBytes(Path.Combine(dir, SaveFileFormat.FileName), SaveFileFormat.Encode(save));

    /// <summary>
    /// Builds the bytes for one kind of damage, most of them by altering or extending a valid save
    /// so that just one thing is wrong. The result must be the same for the same kind, because the
    /// caller compares a second result with the file set aside.
    /// </summary>
    private static byte[] Damaged(string kind)
    {
        var good = SaveFileFormat.Encode(new TheSaveFile { allChallenges = FirstRunSettings.Challenges() });
        var random = new Random(4);
        switch (kind)
        {
            case "truncated": return good[..(good.Length * 2 / 3)];
            case "random":
                var noise = new byte[2000];
                random.NextBytes(noise);
                // Zero is the record type of the stream header in this format, so the noise gets
                // past a check of the first byte and has to be refused later.
                noise[0] = 0;
                return noise;
            case "wrong root": return NrbfWriter.Write(new NrbfObject("Fireworks.Other", [new("medCylUnlocked", new NrbfBoolean(true))]), "FireworksSandbox");
            // The valid save is whole and is followed by as many zero bytes as the limit allows
            // for an entire file, so the total exceeds the limit by the length of the save.
            case "oversized": return [.. good, .. new byte[SaveFileFormat.MaxFileBytes]];
            case "empty": return [];
            // The length field claims over two billion records that are not there. A reader that
            // reserved the space before checking would run out of memory.
            case "huge array length": return Patched(good, ArrayLengthOffset(good), int.MaxValue - 64);
            // The list member refers back to the root record.
            case "cycle": return Patched(good, Array.LastIndexOf(good, (byte)9, ArrayLengthOffset(good)) + 1, 1);
            case "deep nesting":
                NrbfObject nested = new("Deep", [new("end", new NrbfBoolean(true))]);
                // Each pass wraps the object built so far, so the innermost one ends up 1500
                // levels down. A reader that recurses once per level is put under strain here.
                for (int i = 0; i < 1500; i++) nested = new NrbfObject("Deep", [new("inner", nested)]);
                return NrbfWriter.Write(new NrbfObject(SaveFileFormat.RootType, [new("medCylUnlocked", nested)]), "FireworksSandbox");
            // The root type is right but just one of its 27 members is present, so a correct type
            // name alone must not be enough.
            case "missing member": return NrbfWriter.Write(new NrbfObject(SaveFileFormat.RootType, [new("medCylUnlocked", new NrbfBoolean(true))]), "FireworksSandbox");
            // NaN cannot be placed in a range by comparison, so the whole file is refused, whereas
            // a finite value out of range is corrected.
            case "not finite": return SaveFileFormat.Encode(new TheSaveFile { FOVSetting = float.NaN, allChallenges = FirstRunSettings.Challenges() });
            default: throw new ArgumentException(kind);
        }
    }

    // The binary array record: type 7, its id, the single-array kind 0, rank 1, then its length.
    private static int ArrayLengthOffset(byte[] bytes)
    {
        // For a record starting at byte 500 the id fills 501 to 504, the kind is at 505, the rank
        // at 506 to 509 and the length at 510, which is returned. Comparing the length with
        // ChallengeCount as well keeps a chance run of similar bytes from matching.
        for (int i = 0; i + 10 < bytes.Length; i++)
            if (bytes[i] == 7 && bytes[i + 5] == 0 && BitConverter.ToInt32(bytes, i + 6) == 1 && BitConverter.ToInt32(bytes, i + 10) == ChallengeCount) return i + 10;
        // Reached when the encoder no longer lays the list out this way. Failing here is clearer
        // than patching some unrelated bytes.
        throw new InvalidOperationException("no challenge array");
    }

    private static byte[] Patched(byte[] bytes, int offset, int value)
    {
        // Works on a copy, so the caller's array stays a valid save.
        var copy = (byte[])bytes.Clone();
        // Overwrites four bytes in place, so the length and every other offset stay the same. The
        // offset must leave four bytes before the end, or the copy throws.
        BitConverter.GetBytes(value).CopyTo(copy, offset);
        return copy;
    }
}
