/*
 * Holds the advert card's fixed wording as shared read-only values, each built from six strings in
 * one order: English, Russian, German, Turkish, Spanish, Japanese. The strings are told apart by
 * position alone, so two swapped ones would still compile but show under the wrong language.
 */
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.ads;

/// <summary>The words of the desktop's own advert card, in the player's language.</summary>
public static class AdvertTexts
{
    public static readonly GameText Advertisement = new("ADVERTISEMENT", "РЕКЛАМА", "WERBUNG", "REKLAM", "ANUNCIO", "広告");

    /// <summary>
    /// The name is translated too, so renaming it means changing all six strings.
    /// </summary>
    public static readonly GameText Title = new("THE LANTERN HOUSE", "ДОМ ФОНАРЕЙ", "DAS LATERNENHAUS", "FENER EVİ", "LA CASA DE LOS FAROLES", "ランタンの家");

    /// <summary>
    /// Each translation holds exactly one line break, which keeps the text at two lines in all six
    /// languages.
    /// </summary>
    public static readonly GameText Line = new(
        "Oil lamps for old houses. Bright rooms, quiet nights.\nNo more dark cellars.",
        "Масляные лампы для старых домов. Светлые комнаты, тихие ночи.\nБольше никаких тёмных подвалов.",
        "Öllampen für alte Häuser. Helle Zimmer, ruhige Nächte.\nNie wieder dunkle Keller.",
        "Eski evler için gaz lambaları. Aydınlık odalar, sakin geceler.\nArtık karanlık mahzen yok.",
        "Lámparas de aceite para casas viejas. Cuartos luminosos, noches tranquilas.\nSe acabaron los sótanos oscuros.",
        "古い家のためのオイルランプ。明るい部屋、静かな夜。\nもう暗い地下室はありません。");

    public static readonly GameText RewardedLine = new(
        "Watch to the end for your reward.", "Досмотрите до конца, чтобы получить награду.", "Bis zum Ende ansehen für deine Belohnung.",
        "Ödülün için sonuna kadar izle.", "Míralo hasta el final para recibir tu recompensa.", "最後まで見るとごほうびがもらえます。");

    /// <summary>Followed by the seconds left.</summary>
    public static readonly GameText CloseIn = new(
        "You can close this advert in ", "Рекламу можно закрыть через ", "Du kannst diese Werbung schließen in ",
        "Bu reklamı kapatabilmene kalan süre: ", "Podrás cerrar este anuncio en ", "この広告を閉じられるまで ");

    /// <summary>
    /// A complete label, unlike CloseIn, whose strings end in a space because the seconds follow.
    /// </summary>
    public static readonly GameText Close = new("CLOSE", "ЗАКРЫТЬ", "SCHLIESSEN", "KAPAT", "CERRAR", "閉じる");
}
