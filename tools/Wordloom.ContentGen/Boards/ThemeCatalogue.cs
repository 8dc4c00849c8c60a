namespace Wordloom.ContentGen.Boards;

/// <summary>The themes of the word-search boards, each joining the emoji subcategories that make one topic.</summary>
internal static class ThemeCatalogue
{
    public static readonly Theme[] All =
    [
        new("animals", "Animals", "حيوانات", ["animal-mammal", "animal-reptile", "animal-amphibian"]),
        new("birds", "Birds", "طيور", ["animal-bird"]),
        new("sea", "Sea life", "كائنات بحرية", ["animal-marine"]),
        new("bugs", "Little creatures", "حشرات", ["animal-bug"]),
        new("fruit", "Fruit", "فواكه", ["food-fruit"]),
        new("vegetables", "Vegetables", "خضروات", ["food-vegetable"]),
        new("food", "Food", "طعام", ["food-prepared", "food-sweet", "food-asian"]),
        new("home", "At home", "في البيت", ["household", "dishware"]),
        new("places", "Places", "أماكن", ["place-building", "place-religious", "place-other", "place-geographic"]),
        new("body", "The body", "جسم الإنسان", ["body-parts"]),
        new("tools", "Tools", "أدوات", ["tool"]),
        new("transport", "Transport", "مواصلات", ["transport-ground", "transport-air", "transport-water"]),
        new("sky", "Sky and weather", "الطقس والسماء", ["sky & weather"]),
        new("clothes", "Clothes", "ملابس", ["clothing"]),
        new("music", "Music", "موسيقى", ["musical-instrument", "music"]),
        new("people", "People and jobs", "أشخاص ومهن", ["person-role", "person"]),
        new("sport", "Sport and games", "رياضة وألعاب", ["sport", "game"]),
        new("office", "Office and school", "المكتب والمدرسة", ["office", "writing", "book-paper", "computer", "light & video"]),
        new("fantasy", "Fantasy", "كائنات خيالية", ["person-fantasy", "face-costume"]),
        new("plants", "Plants", "نباتات", ["plant-flower", "plant-other"]),
        new("countries", "Countries", "دول", [], Countries: true),
    ];
}
