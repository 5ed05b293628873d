/*
 * Pairs the short string key that a sound carries with its caption in six languages. The constants
 * name the keys for other code, a private dictionary built once holds the words, and TryGet looks
 * a key up in it. A hit hands over the whole GameText with all six wordings, so the choice of
 * language is not made in the lookup. A new kind of sound needs both a constant and a table entry:
 * with the constant alone, TryGet returns false and no caption appears.
 */
namespace Tarrowdeep.Game.ui;

/// <summary>
/// The sound captions, a table of their own: a key per kind of sound that matters to the player, and its words in
/// the six languages (at most 40 characters each). A sound resource or an audio source carries its key in its
/// <c>CaptionKey</c>; a key missing from this table shows nothing.
/// </summary>
public static class CaptionTexts
{
    /// <summary>
    /// Lookups go by the value, not by the constant's name, so a key written out as text elsewhere
    /// must match the value exactly. As a const it is also copied into an assembly that uses it at
    /// compile time, so a changed value reaches that assembly only when it is rebuilt.
    /// </summary>
    public const string Footsteps = "footsteps";
    /// <summary>
    /// Kept apart from Footsteps so that the caption tells the player whether a dog or a person is
    /// moving; the Japanese wording names the dog outright.
    /// </summary>
    public const string Paws = "paws";
    public const string Door = "door";
    /// <summary>
    /// The dot is only part of the string and gives no fallback: "door.cabinet" finds its own
    /// entry, while an unlisted "door.window" would find nothing, even though "door" exists.
    /// </summary>
    public const string CabinetDoor = "door.cabinet";
    public const string DoorRattle = "door.rattle";
    public const string DoorCrash = "door.crash";
    public const string Grate = "grate";
    public const string Creak = "creak";
    public const string WoodBreaks = "break.wood";
    public const string CrateBreaks = "break.box";
    public const string WallBreaks = "break.wall";
    public const string MetalHit = "metal";
    public const string LockOpens = "lock.open";
    public const string SafeClick = "safe.click";
    public const string KeypadBeep = "keypad.beep";
    public const string StunGun = "stungun";
    public const string PowerOff = "power.off";
    /// <summary>
    /// The sound alone does not say what it means, so the caption adds it: in each language the
    /// words name the chime and then say that something is done.
    /// </summary>
    public const string Chime = "chime";
    public const string Kick = "kick";
    public const string Cry = "cry";
    /// <summary>
    /// Worded to the player as "you", unlike Cry, which leaves open who is heard. Russian uses the
    /// polite form and German, Turkish and Spanish the familiar one.
    /// </summary>
    public const string Scream = "scream";
    public const string GrandmaLaughs = "laugh.grandma";
    public const string GrandpaLaughs = "laugh.grandpa";
    public const string Whistle = "whistle";
    public const string Bark = "bark";
    /// <summary>
    /// Name and value differ here: the key is "dog.attack", so a search for "snarl" among the keys
    /// finds nothing.
    /// </summary>
    public const string DogSnarls = "dog.attack";
    /// <summary>
    /// Easily confused with Bark: "dogs" is the distant pack, "bark" a single dog with no distance
    /// given.
    /// </summary>
    public const string DistantDogs = "dogs";
    public const string DogEats = "dog.eat";
    public const string Radio = "radio";
    public const string Car = "car";
    public const string Dragging = "drag";

    /// <summary>
    /// Each entry gives its words in the order English, Russian, German, Turkish, Spanish,
    /// Japanese. All six are plain strings, so two swapped languages still compile and show up only
    /// on screen. The ordinal comparer makes keys case-sensitive: "Door" does not find "door".
    /// Entries are set through the indexer, so a key listed twice raises no error and the later
    /// words replace the earlier ones.
    /// </summary>
    private static readonly Dictionary<string, GameText> s_table = new(StringComparer.Ordinal)
    {
        [Footsteps] = new("Footsteps", "Шаги", "Schritte", "Ayak sesleri", "Pasos", "足音"),
        [Paws] = new("Paws patter", "Топот лап", "Pfoten trappeln", "Pati sesleri", "Pasos de patas", "犬の足音"),
        [Door] = new("A door creaks", "Скрипит дверь", "Eine Tür knarrt", "Bir kapı gıcırdıyor", "Una puerta chirría", "ドアがきしむ"),
        [CabinetDoor] = new("A cupboard door creaks", "Скрипит дверца шкафа", "Eine Schranktür knarrt", "Bir dolap kapağı gıcırdıyor", "Chirría la puerta de un armario", "戸棚の扉がきしむ"),
        [DoorRattle] = new("A locked door rattles", "Дёргают запертую дверь", "Eine verschlossene Tür rüttelt", "Kilitli bir kapı sarsılıyor", "Traquetea una puerta cerrada", "鍵のかかったドアが鳴る"),
        [DoorCrash] = new("A door bursts open", "Дверь распахивается", "Eine Tür fliegt auf", "Bir kapı hızla açılıyor", "Una puerta se abre de golpe", "ドアが勢いよく開く"),
        [Grate] = new("A metal grate scrapes", "Скрежет решётки", "Ein Metallgitter kratzt", "Metal ızgara sürtünüyor", "Chirría una reja de metal", "鉄格子がきしむ"),
        [Creak] = new("Floorboards creak", "Скрипят половицы", "Dielen knarren", "Döşeme tahtaları gıcırdıyor", "Cruje el suelo", "床板がきしむ"),
        [WoodBreaks] = new("Wood splinters", "Трещит дерево", "Holz splittert", "Tahta kırılıyor", "Se astilla la madera", "木が割れる"),
        [CrateBreaks] = new("A crate smashes", "Разбивается ящик", "Eine Kiste zerbricht", "Bir kasa parçalanıyor", "Se rompe una caja", "木箱が壊れる"),
        [WallBreaks] = new("A wall crumbles", "Рушится стена", "Eine Wand bricht ein", "Bir duvar yıkılıyor", "Se derrumba una pared", "壁が崩れる"),
        [MetalHit] = new("Metal clangs", "Лязг металла", "Metall klirrt", "Metal çınlıyor", "Golpe metálico", "金属がぶつかる音"),
        [LockOpens] = new("A lock clicks open", "Щёлкает замок", "Ein Schloss springt auf", "Bir kilit açılıyor", "Se abre una cerradura", "錠が開く"),
        [SafeClick] = new("The safe clicks", "Щелчок сейфа", "Der Tresor klickt", "Kasa tıklıyor", "Chasquido de la caja fuerte", "金庫がカチッと鳴る"),
        [KeypadBeep] = new("The keypad beeps", "Пищит кодовый замок", "Das Tastenfeld piept", "Tuş takımı bipliyor", "Pita el teclado", "テンキーが鳴る"),
        [StunGun] = new("Electric crackle", "Треск разряда", "Elektrisches Knistern", "Elektrik çıtırtısı", "Chisporroteo eléctrico", "電気がはじける音"),
        [PowerOff] = new("The power cuts out", "Ток отключается", "Der Strom fällt aus", "Elektrik kesiliyor", "Se corta la corriente", "電気が切れる"),
        [Chime] = new("A chime: done", "Звон: готово", "Ein Klang: geschafft", "Bir çınlama: tamam", "Un tintineo: hecho", "チャイム：完了"),
        [Kick] = new("A heavy kick", "Тяжёлый удар", "Ein harter Tritt", "Sert bir tekme", "Una patada fuerte", "重い蹴り"),
        [Cry] = new("A choked cry", "Сдавленный крик", "Ein erstickter Schrei", "Boğuk bir çığlık", "Un grito ahogado", "押し殺した叫び"),
        [Scream] = new("You scream", "Вы кричите", "Du schreist", "Çığlık atıyorsun", "Gritas", "あなたの悲鳴"),
        [GrandmaLaughs] = new("Grandma laughs", "Бабка смеётся", "Oma lacht", "Büyükanne gülüyor", "La abuela se ríe", "おばあさんが笑う"),
        [GrandpaLaughs] = new("Grandpa laughs", "Дед смеётся", "Opa lacht", "Büyükbaba gülüyor", "El abuelo se ríe", "おじいさんが笑う"),
        [Whistle] = new("Someone whistles", "Кто-то свистит", "Jemand pfeift", "Biri ıslık çalıyor", "Alguien silba", "誰かが口笛を吹く"),
        [Bark] = new("A dog barks", "Лает собака", "Ein Hund bellt", "Bir köpek havlıyor", "Ladra un perro", "犬が吠える"),
        [DogSnarls] = new("A dog snarls", "Рычит собака", "Ein Hund knurrt", "Bir köpek hırlıyor", "Gruñe un perro", "犬がうなる"),
        [DistantDogs] = new("Dogs bark far off", "Вдали лают собаки", "Hunde bellen in der Ferne", "Uzakta köpekler havlıyor", "Ladran perros a lo lejos", "遠くで犬が吠える"),
        [DogEats] = new("The dog eats greedily", "Собака жадно ест", "Der Hund frisst gierig", "Köpek açgözlüce yiyor", "El perro come con ansia", "犬ががつがつ食べる"),
        [Radio] = new("Music from the radio", "Музыка из радио", "Musik aus dem Radio", "Radyodan müzik", "Música de la radio", "ラジオの音楽"),
        [Car] = new("A car engine roars", "Ревёт мотор машины", "Ein Automotor heult auf", "Araba motoru kükrüyor", "Ruge el motor de un coche", "車のエンジンがうなる"),
        [Dragging] = new("Something is dragged", "Что-то волокут", "Etwas wird geschleift", "Bir şey sürükleniyor", "Arrastran algo", "何かを引きずる音"),
    };

    /// <summary>
    /// A read-only view of the table's own keys, not a copy. Dictionary promises no order, so sort
    /// the keys where order matters.
    /// </summary>
    public static IEnumerable<string> Keys => s_table.Keys;

    /// <summary>The caption in the current language; false for a key the table does not have.</summary>
    public static bool TryGet(string key, out GameText text) => s_table.TryGetValue(key, out text!);
}
