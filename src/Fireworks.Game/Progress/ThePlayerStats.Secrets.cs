using Fireworks.Engine.Storage;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;

namespace Fireworks.Game.Progress;

/// <summary>Secrets: each flag is set once, announced with the pop-up and saved; and the feats hook.</summary>
public sealed partial class ThePlayerStats
{
    /// <summary>Where the easter egg puts the player.</summary>
    public static readonly Vector3 EasterEggPosition = new(-47f, 6f, 11f);

    /// <summary>The file beside the save that lists the feats reported so far, one name a line.</summary>
    public const string AchievementsFileName = "feats.txt";

    private HashSet<TheAchievements>? feats;

    /// <summary>Unlocks a secret; one already unlocked is ignored without a sound, pop-up or save.</summary>
    public void UnlockSecret(SecretUnlocked what)
    {
        switch (what)
        {
            case SecretUnlocked.sevenBarrel:
                if (sevenBarrelUnlocked) return;
                sevenBarrelUnlocked = true;
                Announce(t => t.Secret7Barrel(), 0);
                break;
            case SecretUnlocked.mediumCyl:
                if (medCylUnlocked) return;
                medCylUnlocked = true;
                Announce(t => t.MediumCylUnlocked(), 1);
                break;
            case SecretUnlocked.capySlab:
            case SecretUnlocked.capyAlley:
            case SecretUnlocked.capyPit:
            case SecretUnlocked.capyHangar:
                if (Found(what)) return;
                // The fourth find waits for the next save (at the latest the next scene load).
                if (FindCapybara(what)) return;
                break;
            case SecretUnlocked.easterEgg:
                if (easterEgg) return;
                easterEgg = true;
                Announce(t => t.SecretEasterEgg(), 3);
                if (ThePlayerControl.script is { } player) player.SetPosition(EasterEggPosition, Vector3.Zero);
                if (TheSceneControl.script is { } scene) scene.capyTrophy?.SetActive(true);
                break;
        }
        SaveGame();
    }

    /// <summary>Sets the area's capybara flag and announces it; true when that makes all four, which unlocks the factory.</summary>
    private bool FindCapybara(SecretUnlocked what)
    {
        PlayPopupSound();
        switch (what)
        {
            case SecretUnlocked.capySlab: capy1 = true; break;
            case SecretUnlocked.capyAlley: capy2 = true; break;
            case SecretUnlocked.capyPit: capy3 = true; break;
            default: capy4 = true; break;
        }
        if (capy1 && capy2 && capy3 && capy4)
        {
            factoryUnlocked = true;
            ShowPopup(t => t.SecretYouFoundAllCapybaras(), 4);
            return true;
        }
        ShowPopup(t => t.SecretYouFoundGoldenCapy(), 2);
        return false;
    }

    private bool Found(SecretUnlocked capybara) => capybara switch
    {
        SecretUnlocked.capySlab => capy1,
        SecretUnlocked.capyAlley => capy2,
        SecretUnlocked.capyPit => capy3,
        _ => capy4,
    };

    /// <summary>Records a feat in the data folder, once each; nothing shows.</summary>
    public void UnlockAchievement(TheAchievements what)
    {
        var folder = World.SystemOrDefault<AppDataFolder>();
        if (folder is null) return;
        feats ??= ReadFeats(folder);
        if (!feats.Add(what)) return;
        try
        {
            folder.WriteAtomically(AchievementsFileName, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', feats.Order()) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"feats: could not write {AchievementsFileName}: {e.Message}");
        }
    }

    // Unknown or damaged lines are skipped; the file is only ever a record.
    private static HashSet<TheAchievements> ReadFeats(AppDataFolder folder)
    {
        var set = new HashSet<TheAchievements>();
        try
        {
            if (!folder.Exists(AchievementsFileName)) return set;
            foreach (var line in System.Text.Encoding.UTF8.GetString(folder.ReadAll(AchievementsFileName)).Split('\n'))
                if (Enum.TryParse<TheAchievements>(line.Trim(), out var feat) && Enum.IsDefined(feat)) set.Add(feat);
        }
        // One too large or no plain file is kept aside whole, not written over with the feats of this run.
        catch (RefusedFileException) { folder.TryMoveAsideUnreadable(AchievementsFileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return set;
    }

    private void Announce(Func<AllText, string> text, int picture)
    {
        PlayPopupSound();
        ShowPopup(text, picture);
    }

    private static void PlayPopupSound()
    {
        if (TheSound.script is { } sound) sound.PlayASound(sound.popup);
    }

    // The pop-up without its sound: text, picture and the pop-up animation.
    private static void ShowPopup(Func<AllText, string> text, int picture)
    {
        if (TheUIManager.script is not { } ui) return;
        if (ui.popupText is { } label && AllText.script is { } texts) label.Text = text(texts);
        if (ui.popupImage is { } image && picture < ui.popupSprites.Length) image.Sprite = ui.popupSprites[picture];
        ui.popupAnim?.Play(Menus.UiAnimations.Popup);
    }
}
