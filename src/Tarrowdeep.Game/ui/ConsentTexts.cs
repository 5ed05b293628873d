/*
 * Holds the wording of the privacy consent screen as fixed GameText values, which are read
 * directly by field name with no key lookup. Each value lists English, Russian, German, Turkish,
 * Spanish and Japanese in that order, and a swap would still compile. The player's answer is
 * neither stored nor acted on here.
 */
namespace Tarrowdeep.Game.ui;

/// <summary>The privacy consent screen "Policy".</summary>
public static class ConsentTexts
{
    /// <summary>
    /// Three lines split by \n: what happens, the question that Yes and No answer, and the promise
    /// that the choice can be changed. Keep the question in the middle answerable by yes or no, and
    /// keep the screen reachable later, since the last line says so.
    /// </summary>
    public static readonly GameText Question = new(
        "Tarrowdeep shows adverts between games.\nMay the adverts be chosen for you, using what our partners know about this device?\nYou can change your mind here at any time.",
        "Tarrowdeep показывает рекламу между играми.\nМожно ли подбирать рекламу для вас по тому, что наши партнёры знают об этом устройстве?\nВы можете передумать здесь в любой момент.",
        "Tarrowdeep zeigt zwischen den Spielen Werbung.\nDarf die Werbung für dich ausgewählt werden, anhand dessen, was unsere Partner über dieses Gerät wissen?\nDu kannst deine Wahl hier jederzeit ändern.",
        "Tarrowdeep oyunlar arasında reklam gösterir.\nReklamlar, ortaklarımızın bu cihaz hakkında bildiklerine göre senin için seçilebilir mi?\nFikrini burada istediğin zaman değiştirebilirsin.",
        "Tarrowdeep muestra anuncios entre partidas.\n¿Podemos elegir los anuncios para ti según lo que nuestros socios saben de este dispositivo?\nPuedes cambiar de opinión aquí en cualquier momento.",
        "Tarrowdeepはゲームの合間に広告を表示します。\nパートナーがこの端末について知っている情報をもとに、あなた向けの広告を選んでもよろしいですか？\nこの設定はここでいつでも変更できます。");

    /// <summary>
    /// The blank line made by \n\n sets the heading off from the body. The body states facts about
    /// where adverts come from and what is sent, so a change in that behaviour means rewriting all
    /// six versions.
    /// </summary>
    public static readonly GameText Partners = new(
        "Our partners\n\nOn this computer the adverts come from the game itself: nothing is sent anywhere, and no partner receives data about you or this device.",
        "Наши партнёры\n\nНа этом компьютере реклама идёт от самой игры: ничего никуда не отправляется, и ни один партнёр не получает данных о вас или об этом устройстве.",
        "Unsere Partner\n\nAuf diesem Computer kommt die Werbung vom Spiel selbst: Nichts wird irgendwohin gesendet, und kein Partner erhält Daten über dich oder dieses Gerät.",
        "Ortaklarımız\n\nBu bilgisayarda reklamlar oyunun kendisinden gelir: hiçbir şey bir yere gönderilmez ve hiçbir ortak senin ya da bu cihaz hakkında veri almaz.",
        "Nuestros socios\n\nEn este ordenador los anuncios los muestra el propio juego: no se envía nada a ninguna parte y ningún socio recibe datos sobre ti o este dispositivo.",
        "パートナーについて\n\nこのコンピューターでは広告はゲーム自身が表示します。どこにも何も送信されず、あなたやこの端末についてのデータをパートナーが受け取ることはありません。");

    /// <summary>
    /// Promises only that adverts are not chosen for the player, not that they stop.
    /// </summary>
    public static readonly GameText Refused = new(
        "Understood. The adverts you see will not be chosen for you.",
        "Понятно. Реклама не будет подбираться специально для вас.",
        "Verstanden. Die Werbung wird nicht für dich ausgewählt.",
        "Anlaşıldı. Gördüğün reklamlar senin için seçilmeyecek.",
        "Entendido. Los anuncios que veas no se elegirán para ti.",
        "承知しました。あなた向けに選ばれた広告は表示されません。");

    public static readonly GameText Yes = new("Yes", "Да", "Ja", "Evet", "Sí", "はい");

    public static readonly GameText No = new("No", "Нет", "Nein", "Hayır", "No", "いいえ");

    /// <summary>
    /// Matches the heading inside Partners in every language but Japanese, where the heading is
    /// longer; reword the two together.
    /// </summary>
    public static readonly GameText OurPartners = new("Our partners", "Наши партнёры", "Unsere Partner", "Ortaklarımız", "Nuestros socios", "パートナー");

    /// <summary>
    /// Lengths vary widely: 14 characters in English but 27 in Russian, so check the layout against
    /// the Russian text.
    /// </summary>
    public static readonly GameText PrivacyPolicy = new(
        "Privacy policy", "Политика конфиденциальности", "Datenschutzerklärung", "Gizlilik politikası", "Política de privacidad", "プライバシーポリシー");

    public static readonly GameText Back = new("Back", "Назад", "Zurück", "Geri", "Atrás", "戻る");

    public static readonly GameText Ok = new("OK", "ОК", "OK", "Tamam", "Aceptar", "OK");
}
