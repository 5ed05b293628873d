/*
 * Holds the words of the pause and option pages as GameText rows, which resolve to the current
 * language when Text is read. KeyBindingsPage puts the action rows, Forward to SettingsKey, into
 * an array that its TextOf indexes by GameAction, so that array's order, not the order here, ties
 * a row to its action. OnOff picks between two rows and returns a finished string, while the
 * fields hand out the rows themselves.
 */
namespace Tarrowdeep.Game.ui;

/// <summary>The pause menu, the options page, the key bindings and the brightness check.</summary>
public static class OptionTexts
{
    public static readonly GameText Paused = new("PAUSED", "ПАУЗА", "PAUSE", "DURAKLATILDI", "PAUSA", "一時停止");

    /// <summary>
    /// Shares its Russian, German and Spanish words with Continue but differs in English, Turkish
    /// and Japanese, so one row cannot stand in for the other.
    /// </summary>
    public static readonly GameText Resume = new("Resume", "Продолжить", "Weiter", "Devam et", "Continuar", "再開");

    public static readonly GameText Options = new("Options", "Параметры", "Optionen", "Seçenekler", "Opciones", "オプション");

    public static readonly GameText Settings = new("Settings", "Настройки", "Einstellungen", "Ayarlar", "Ajustes", "設定");

    public static readonly GameText MainMenu = new("Main menu", "Главное меню", "Hauptmenü", "Ana menü", "Menú principal", "メインメニュー");

    /// <summary>
    /// Going back a page, not walking back: Russian and Turkish have one word for both, but
    /// English, German, Spanish and Japanese differ from Backward.
    /// </summary>
    public static readonly GameText Back = new("Back", "Назад", "Zurück", "Geri", "Volver", "戻る");

    public static readonly GameText Reset = new("Reset", "Сбросить", "Zurücksetzen", "Sıfırla", "Restablecer", "リセット");

    /// <summary>
    /// Spanish answers with "Sí" and "No" instead of on and off, so On and Off read correctly there
    /// only as the state of a named option.
    /// </summary>
    public static readonly GameText On = new("On", "Вкл.", "An", "Açık", "Sí", "オン");

    public static readonly GameText Off = new("Off", "Выкл.", "Aus", "Kapalı", "No", "オフ");

    public static readonly GameText FieldOfView = new("Field of view", "Поле зрения", "Sichtfeld", "Görüş alanı", "Campo de visión", "視野角");

    public static readonly GameText MouseSensitivity = new("Mouse sensitivity", "Чувствительность мыши", "Mausempfindlichkeit", "Fare hassasiyeti", "Sensibilidad del ratón", "マウス感度");

    public static readonly GameText InvertLook = new("Invert vertical look", "Инверсия по вертикали", "Vertikal umkehren", "Dikey bakışı ters çevir", "Invertir vista vertical", "上下の視点を反転");

    public static readonly GameText MasterVolume = new("Master volume", "Общая громкость", "Gesamtlautstärke", "Ana ses", "Volumen general", "全体の音量");

    public static readonly GameText EffectsVolume = new("Effects volume", "Громкость эффектов", "Effektlautstärke", "Efekt sesi", "Volumen de efectos", "効果音の音量");

    public static readonly GameText VoicesVolume = new("Voices volume", "Громкость голосов", "Stimmenlautstärke", "Konuşma sesi", "Volumen de voces", "声の音量");

    public static readonly GameText Brightness = new("Brightness", "Яркость", "Helligkeit", "Parlaklık", "Brillo", "明るさ");

    public static readonly GameText HeadBob = new("Head bob", "Покачивание камеры", "Kopfwippen", "Kafa sallanması", "Balanceo de cabeza", "頭の揺れ");

    public static readonly GameText CameraShake = new("Camera shake", "Тряска камеры", "Kamerawackeln", "Kamera sarsıntısı", "Temblor de cámara", "カメラの揺れ");

    public static readonly GameText Captions = new("Captions", "Субтитры звуков", "Untertitel für Geräusche", "Ses altyazıları", "Subtítulos de sonidos", "効果音の字幕");

    public static readonly GameText CaptionSize = new("Caption size", "Размер субтитров", "Untertitelgröße", "Altyazı boyutu", "Tamaño de subtítulos", "字幕の大きさ");

    public static readonly GameText FrameRate = new("Frame-rate label", "Счётчик кадров", "Bildratenanzeige", "Kare hızı göstergesi", "Indicador de FPS", "フレームレート表示");

    public static readonly GameText RenderScale = new("Render scale", "Масштаб отрисовки", "Renderauflösung", "Çizim ölçeği", "Escala de renderizado", "描画解像度");

    /// <summary>
    /// Inside this class the plain name KeyBindings means this row, not the class of that name that
    /// KeyBindingsPage calls; code added here that needs the class must qualify it.
    /// </summary>
    public static readonly GameText KeyBindings = new("Key bindings", "Клавиши", "Tastenbelegung", "Tuşlar", "Teclas", "キー設定");

    public static readonly GameText Calibrate = new("Brightness check", "Проверка яркости", "Helligkeitstest", "Parlaklık testi", "Prueba de brillo", "明るさの確認");

    /// <summary>
    /// The promise about Esc is kept by KeyBindingsPage.Update, which tests Escape before it scans
    /// for a key to bind and then ends the wait with the binding unchanged. If the cancelling key
    /// changes there, all six texts must follow.
    /// </summary>
    public static readonly GameText PressKey = new("Press a key (Esc cancels)", "Нажмите клавишу (Esc — отмена)", "Taste drücken (Esc bricht ab)", "Bir tuşa basın (Esc iptal)", "Pulsa una tecla (Esc cancela)", "キーを押してください（Escで取消）");

    public static readonly GameText CalibrationHint = new("Adjust until the mark is barely visible", "Меняйте, пока знак не станет еле заметен", "Stellen Sie ein, bis das Zeichen kaum sichtbar ist", "İşaret zar zor görünene kadar ayarlayın", "Ajusta hasta que la marca apenas se vea", "印がかろうじて見えるまで調整してください");

    public static readonly GameText Continue = new("Continue", "Продолжить", "Weiter", "Devam", "Continuar", "続ける");

    /// <summary>
    /// The Russian and Spanish size words are masculine, in agreement with "Размер" and "Tamaño" in
    /// CaptionSize. Beside a feminine noun, Small and Medium would need other forms in both
    /// languages.
    /// </summary>
    public static readonly GameText Small = new("Small", "Мелкий", "Klein", "Küçük", "Pequeño", "小");

    public static readonly GameText Medium = new("Medium", "Средний", "Mittel", "Orta", "Mediano", "中");

    public static readonly GameText Large = new("Large", "Крупный", "Groß", "Büyük", "Grande", "大");

    public static readonly GameText Forward = new("Walk forward", "Вперёд", "Vorwärts", "İleri", "Avanzar", "前進");

    public static readonly GameText Backward = new("Walk back", "Назад", "Rückwärts", "Geri", "Retroceder", "後退");

    public static readonly GameText Left = new("Step left", "Влево", "Links", "Sola", "Izquierda", "左へ");

    public static readonly GameText Right = new("Step right", "Вправо", "Rechts", "Sağa", "Derecha", "右へ");

    public static readonly GameText Use = new("Take / use", "Взять / применить", "Nehmen / benutzen", "Al / kullan", "Coger / usar", "取る / 使う");

    public static readonly GameText Crouch = new("Crouch / stand", "Присесть / встать", "Ducken / aufstehen", "Eğil / kalk", "Agacharse / levantarse", "しゃがむ / 立つ");

    public static readonly GameText Drop = new("Drop", "Бросить", "Ablegen", "Bırak", "Soltar", "捨てる");

    public static readonly GameText Fire = new("Fire", "Выстрел", "Feuern", "Ateş", "Disparar", "撃つ");

    public static readonly GameText Drink = new("Drink", "Выпить", "Trinken", "İç", "Beber", "飲む");

    public static readonly GameText LeaveHiding = new("Leave hiding place", "Выйти из укрытия", "Versteck verlassen", "Saklanma yerinden çık", "Salir del escondite", "隠れ場所から出る");

    /// <summary>
    /// Has the same words as Settings in all six languages but is a separate row, so an edit to one
    /// does not reach the other.
    /// </summary>
    public static readonly GameText SettingsKey = new("Settings", "Настройки", "Einstellungen", "Ayarlar", "Ajustes", "設定");

    /// <summary>
    /// The language is read at the call: with German current, OnOff(true) gives "An", and that
    /// string stays German after a language change until the caller asks again.
    /// </summary>
    public static string OnOff(bool value) => (value ? On : Off).Text;
}
