namespace Velorin.Game.Shop;

/// <summary>The language of the shop's lettered pictures.</summary>
public sealed class K7_ShopUI_MultiLangManager : CSingleton<K7_ShopUI_MultiLangManager>
{
    /// <summary>The language asked for; it comes into force with the next update.</summary>
    public Language LanguageOption;

    private Language _language;

    public event Action? onChangeLang;

    /// <summary>Numbered unlike <see cref="ELanguage"/>.</summary>
    public enum Language
    {
        Chinese = 0,
        English = 1,
        Japanese = 2,
    }

    /// <summary>The language in force.</summary>
    public Language _LanguageOption
    {
        get => _language;
        set
        {
            if (value != _language)
            {
                _language = value;
                Updatelang();
            }
        }
    }

    public void Updatelang() => onChangeLang?.Invoke();

    protected override void OnFirstRun() => After(Wait.EndOfFrame, Updatelang);

    protected override void OnUpdate() => _LanguageOption = LanguageOption;
}
