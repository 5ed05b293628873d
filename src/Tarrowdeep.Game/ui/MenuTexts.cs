/*
 * Holds menu words as GameText rows, each giving English, Russian, German, Turkish, Spanish and
 * Japanese in that fixed order. The constructor takes six plain strings, so two swapped languages
 * still compile and show up only on screen. A row chooses its language when Text is read; a string
 * already taken from it stays in the old one.
 */
namespace Tarrowdeep.Game.ui;

/// <summary>The menus' own words: the icon buttons' labels and the lines that answer a button that could not act.</summary>
public static class MenuTexts
{
    public static readonly GameText Achievements = new("Achievements", "Достижения", "Erfolge", "Başarımlar", "Logros", "実績");

    public static readonly GameText Language = new("Language", "Язык", "Sprache", "Dil", "Idioma", "言語");

    public static readonly GameText Characters = new("Characters", "Персонажи", "Figuren", "Karakterler", "Personajes", "キャラクター");

    public static readonly GameText Privacy = new("Privacy", "Приватность", "Datenschutz", "Gizlilik", "Privacidad", "プライバシー");

    public static readonly GameText Rate = new("Rate", "Оценить", "Bewerten", "Puan ver", "Valorar", "評価する");

    public static readonly GameText Exit = new("Exit", "Выход", "Beenden", "Çıkış", "Salir", "終了");

    /// <summary>
    /// The German text has a space before the ellipsis, as German spelling sets it after a whole
    /// word; the other languages have none.
    /// </summary>
    public static readonly GameText OpeningInBrowser = new(
        "Opening in your browser…", "Открываем в браузере…", "Wird im Browser geöffnet …", "Tarayıcında açılıyor…", "Abriendo en tu navegador…", "ブラウザーで開いています…");

    public static readonly GameText NothingToOpen = new(
        "This could not be opened on this computer.",
        "Не удалось открыть это на этом компьютере.",
        "Das ließ sich auf diesem Computer nicht öffnen.",
        "Bu, bu bilgisayarda açılamadı.",
        "No se ha podido abrir en este ordenador.",
        "このコンピューターでは開けませんでした。");
}
