namespace Tarrowdeep.Game.ui;

/// <summary>Hints the levels show beside the numbered table's.</summary>
public static class HintTexts
{
    /// <summary>The first entry to a level: the desktop's controls in one short block.</summary>
    public static readonly GameText Controls = new(
        "Click to look around · W A S D to walk\nE or click: take and use · Q: drop · C: crouch\nTab: settings · Esc: free the mouse",
        "Щёлкните, чтобы осматриваться · W A S D — идти\nE или щелчок — взять и использовать · Q — бросить · C — присесть\nTab — настройки · Esc — освободить мышь",
        "Klicken, um dich umzusehen · W A S D: gehen\nE oder Klick: nehmen und benutzen · Q: ablegen · C: ducken\nTab: Einstellungen · Esc: Maus freigeben",
        "Etrafa bakmak için tıkla · W A S D: yürü\nE veya tıkla: al ve kullan · Q: bırak · C: çömel\nTab: ayarlar · Esc: fareyi serbest bırak",
        "Haz clic para mirar alrededor · W A S D: andar\nE o clic: coger y usar · Q: soltar · C: agacharse\nTab: ajustes · Esc: liberar el ratón",
        "クリックで見回す · W A S D：歩く\nEまたはクリック：取る・使う · Q：捨てる · C：しゃがむ\nTab：設定 · Esc：マウスを解放");
}
