namespace Wordloom.ContentGen.Words;

/// <summary>
/// Words the sources let through that a player would not expect: interjections and contraction
/// fragments as English answers; names, religious words and dialect forms as Arabic answers; theme
/// names that do not belong to their theme or suit the game. Found by reading the generated content;
/// the dictionary words among them stay accepted as extra words.
/// </summary>
internal static class CuratedWords
{
    public static readonly HashSet<string> English = new(StringComparer.Ordinal)
    {
        // Contraction fragments and spoken forms that the subtitle counts rank high.
        "don", "gonna", "wanna", "haven", "kinda", "huh", "gosh", "darn", "sighs", "thee", "thy", "thou",
        // Words of violence, drink and insult that subtitles are full of but a family game does not set.
        "kill", "killed", "killer", "killing", "kills", "murder", "murders", "murdered", "gun", "guns",
        "shoot", "bomb", "bombs", "bullet", "bullets", "rifle", "weapon", "weapons", "suicide", "torture",
        "hostage", "assault", "drug", "drugs", "dope", "drunk", "beer", "whiskey", "liquor", "alcohol",
        "cigar", "idiot", "stupid", "dumb", "jerk", "moron", "loser", "sucker", "freak", "hell", "damn",
        "damned", "naked", "sexual", "sexy",
    };

    public static readonly HashSet<string> Arabic = new(StringComparer.Ordinal)
    {
        // Names of people and places (transliterated from film subtitles).
        "جون", "ماري", "داني", "ماكس", "بيل", "بول", "بوب", "جورج", "سام", "جيم", "ويل", "شون", "دان",
        "سكوت", "جوني", "روز", "توني", "كايل", "فيل", "جوي", "ريد", "لوك", "تيد", "نيل", "آني", "كيت",
        "آنا", "تشاك", "كلوي", "آدم", "آبي", "جيف", "جوش", "روس", "كارين", "ديف", "كين", "هومر", "فريد",
        "بارت", "زوي", "كوين", "كاري", "مولي", "كوبر", "دونا", "تيم", "ديك", "شين", "باري", "هرقل", "جيس",
        "ماريا", "محمد", "غاري", "براد", "بروك", "روبي", "مارشال", "لين", "ليلي", "سان", "نيو", "أمريكا",
        "توم", "نيت", "بام", "ليا", "لوس", "ماي", "جين", "لورا", "لاري", "ريك", "جان", "ريان", "راين", "بيتر", "فاي",
        "مارك", "والت", "نيد", "لويس", "كول", "كارل", "ريس", "وايت", "مور", "نيس", "ليكس", "لوي", "درو", "سول", "دال",
        "ديل", "يون", "تان", "راي", "جاك", "كامبردج", "هيل", "ماريو", "لوكاس", "ريتشارد", "توني", "جوليا",
        "تاون", "ماجي", "ريو", "هولي", "هيو", "هوا", "فاهي", "ليو", "مايك", "كايت", "لوري", "ألفريدو", "أكتون", "تيم", "كيم", "ماك", "جاي", "ميك", "كامي", "دوم",
        "لندن", "باريس", "شيكاغو", "واشنطن", "روما", "فرنسا", "بابا",
        // Religious words, which do not belong in a scrambled-letter game.
        "الله", "إلهي", "الهي", "بالله", "لله", "إله",
        // Spoken or dialect forms and words run together.
        "مين", "فين", "ألو", "وين", "أوه", "واو", "مرحى", "انتي", "لاشيء", "ماهي", "يبدوا", "تبدوا",
        // Violence and insults.
        "ملعون", "ملعونة", "قتل", "قاتل", "يقتل", "تقتل", "أقتل", "مقتل", "جثة", "رصاصة", "مسدس", "قنبلة", "سلاح", "أسلحة",
        "شاذ", "وغد", "حقير", "أحمق", "غبي", "لعين", "اخرس",
    };

    /// <summary>Slurs that none of the three filter lists has; they join the lists, so they are never even an extra word.</summary>
    public static readonly HashSet<string> EnglishOffensive = new(StringComparer.Ordinal)
    {
        "wog", "wop", "dago", "gyp", "gypped", "yid", "honky", "squaw", "redskin", "retarded", "spaz", "hymie",
        "zipperhead", "golliwog", "piccaninny", "sambo", "halfbreed", "poofter", "midget", "taig", "pimp", "raped",
        // Slang that reads badly in a family game, also as an extra word.
        "hoe", "hoes", "hos", "meth", "crackhead", "stoner", "junkie", "hooker", "hookers", "thug", "thugs",
    };

    public static readonly HashSet<string> EnglishTheme = new(StringComparer.Ordinal)
    {
        // Not of their theme (materials, events, parts), or a plural beside its singular.
        "cooking", "wedding", "rock", "wood", "brick", "construction", "station", "seat", "link", "pick",
        "gear", "clamp", "chains", "houses", "eyes", "wing", "feather", "registered", "information", "foggy",
        // Not for a family game.
        "bomb", "dagger", "cigarette", "coffin", "briefs", "bikini", "skull", "sake",
        // Senses of WordNet trees that a player would not take for the theme, or not for a family game.
        "john", "hind", "mate", "ice", "sub", "cheat", "sang", "marijuana", "coca", "torture", "stab", "bunny", "kiss",
        "humans", "mankind", "bones", "elements", "elves", "clemency", "binary", "stops", "hearts", "auction", "mum",
        "poke", "medic", "blackjack", "clocks", "upper", "booth", "chips", "sunset", "morgue", "weeds", "turtle", "mac",
        "stole", "laundry", "bleach", "blackness", "ordinary", "bubbles", "altar", "upgrade", "downhill", "camping", "wormhole",
        "chess", "popcorn", "cereal", "cavity", "metallic", "bagging", "magnum", "hopper", "gig", "missile", "bomber", "tank", "shield", "razor", "scalpel",
    };

    /// <summary>Insults and words of a family-unfriendly sense that the Arabic filter lists lack; they join the lists.</summary>
    public static readonly HashSet<string> ArabicOffensive = new(StringComparer.Ordinal)
    {
        "ديوث", "عاهرة", "عاهر", "حشيش", "مخدرات", "إنتحاري", "انتحاري", "عبودية", "يستعبد",
    };

    public static readonly HashSet<string> ArabicTheme = new(StringComparer.Ordinal)
    {
        // Translations that took another sense of the English word, or a verb for a noun.
        "يخضع", "دبابة", "صاروخ", "بيكيني", "مبصقة", "يعمل", "يرتبط", "يزدوج", "يشغل", "نير", "تدلي", "مقرن", "صفقة",
        "أرجوحة", "تخييم", "جون", "كيرك", "شروق", "زفاف", "إنشاءات", "طبيب", "ريد", "كول", "هولي", "فيرونيكا", "بوش",
        "صاحب", "أجل", "حفلة", "محطة", "سكين", "إصلاح", "اختصاصات", "جان", "عناصر", "منفضة", "ديك", "سري", "نطاق",
        "أضعاف", "توقفات", "خمسات", "ساحة", "قبلة", "سواد", "مبيض", "آنسة", "أرجنتيني", "وزارة", "عداد", "مكتب", "ملكة",
        "محترم", "تجوال", "تصيد", "تعقيب", "مستنزف", "نخب", "غواصة", "عظام", "دعك", "أقداح", "إمعة", "ملاك", "حزام", "محمل", "فيشر", "إهتز", "توبي", "قرعة",
        // Not of their theme, a dialect word, a dual or plural beside its singular.
        "رضاعة", "مقلاة", "طوبة", "صخرة", "خشب", "ضبابي", "دوش", "عينان", "منازل", "رئتان", "للرجال",
        "ريشة", "جناح", "بودل", "وردية", "لوري", "نشان",
        // Not for a family game.
        "قنبلة", "خنجر", "سيجارة", "تابوت", "جمجمة",
    };

    /// <summary>ISO codes left out of the countries theme: territories and names whose status is disputed.</summary>
    public static readonly HashSet<string> ExcludedCountries = new(StringComparer.Ordinal)
    {
        "AQ", "BM", "EH", "GG", "GI", "GL", "GU", "IL", "JE", "MO", "PS", "RE", "TW", "XK",
    };
}
