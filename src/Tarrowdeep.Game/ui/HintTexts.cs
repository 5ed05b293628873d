namespace Tarrowdeep.Game.ui;

/// <summary>Hints the levels show beside the numbered table's.</summary>
public static class HintTexts
{
    /// <summary>
    /// The first entry to a level: the desktop's controls in one short block. A name in braces is an action's key
    /// (<see cref="ControlsHint.Fill"/> writes the key it is bound to).
    /// </summary>
    public static readonly GameText Controls = new(
        "Click to look around · {forward} {left} {backward} {right} to walk\n{use} or click: take and use · {drop}: drop · {crouch}: crouch\n{settings}: settings · Esc: free the mouse, again: pause",
        "Щёлкните, чтобы осматриваться · {forward} {left} {backward} {right} — идти\n{use} или щелчок — взять и использовать · {drop} — бросить · {crouch} — присесть\n{settings} — настройки · Esc — освободить мышь, ещё раз — пауза",
        "Klicke, um dich umzusehen · {forward} {left} {backward} {right}: gehen\n{use} oder Klick: nehmen und benutzen · {drop}: ablegen · {crouch}: ducken\n{settings}: Einstellungen · Esc: Maus freigeben, noch einmal: Pause",
        "Etrafa bakmak için tıkla · {forward} {left} {backward} {right}: yürü\n{use} veya tıkla: al ve kullan · {drop}: bırak · {crouch}: çömel\n{settings}: ayarlar · Esc: fareyi serbest bırak, tekrar: duraklat",
        "Haz clic para mirar alrededor · {forward} {left} {backward} {right}: andar\n{use} o clic: coger y usar · {drop}: soltar · {crouch}: agacharse\n{settings}: ajustes · Esc: liberar el ratón, otra vez: pausa",
        "クリックで見回す · {forward} {left} {backward} {right}：歩く\n{use}またはクリック：取る・使う · {drop}：捨てる · {crouch}：しゃがむ\n{settings}：設定 · Esc：マウスを解放、もう一度で一時停止");
}
