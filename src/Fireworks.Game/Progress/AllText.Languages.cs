namespace Fireworks.Game.Progress;

// The language choice shows both languages side by side, whichever is set: these texts do not follow the switch.
public sealed partial class AllText
{
    /// <summary>A language's name in its own writing, as the language choices show it.</summary>
    public static string LanguageName(TheLanguages what) => what switch
    {
        TheLanguages.english => "中文",
        TheLanguages.spanish => "English",
        _ => "",
    };

    public const string ChooseLanguageChinese = "选择语言";
    public const string ChooseLanguageEnglish = "Choose your language";
    public const string LanguageLaterChinese = "以后可以在设置中更改。";
    public const string LanguageLaterEnglish = "You can change it later in the settings.";
}
