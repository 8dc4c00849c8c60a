/*
 * Lists the topics from which word-search boards draw their words, as plain data. ThemeWords.Build
 * walks All in order, turns each theme's roots and subcategories into a ranked word list for one
 * language, and stores that list under the theme's key. Keys must therefore be unique, since a
 * repeated one would replace the earlier list.
 */
namespace Wordloom.ContentGen.Boards;

/// <summary>The themes of the word-search boards, each joining the WordNet trees and emoji subcategories that make one topic.</summary>
internal static class ThemeCatalogue
{
    /// <summary>
    /// Each root is split at its slash into a word and a sense number, so "craft/2" asks for sense
    /// 2 of craft; a root without a slash makes the parsing throw. A misspelt subcategory raises no
    /// error and just adds no words. Excluded trees are taken only from the WordNet members: emoji
    /// names join afterwards, so Excluded on "drinks" does not filter names from its "drink"
    /// subcategory. Themes are ranked separately, so one word may belong to several. The countries
    /// theme leaves both source lists empty because its flag sends Build to the country names
    /// instead.
    /// </summary>
    public static readonly Theme[] All =
    [
        new("animals", "Animals", "حيوانات", ["mammal/1", "reptile/1", "amphibian/3"], ["animal-mammal", "animal-reptile", "animal-amphibian"]),
        new("birds", "Birds", "طيور", ["bird/1"], ["animal-bird"]),
        new("sea", "Sea life", "كائنات بحرية", ["fish/1", "crustacean/1", "mollusk/1", "cetacean/1"], ["animal-marine"]),
        new("bugs", "Little creatures", "حشرات", ["insect/1", "arachnid/1", "worm/1"], ["animal-bug"]),
        new("fruit", "Fruit", "فواكه", ["edible_fruit/1", "berry/1"], ["food-fruit"]),
        new("vegetables", "Vegetables", "خضروات", ["vegetable/1"], ["food-vegetable"]),
        new("food", "Food", "طعام", ["dish/2", "baked_goods/1", "dessert/1", "cheese/1"], ["food-prepared", "food-sweet", "food-asian"]),
        new("drinks", "Drinks", "مشروبات", ["beverage/1"], ["drink"], Excluded: ["alcohol/1"]),
        new("home", "At home", "في البيت", ["furniture/1", "kitchen_utensil/1", "tableware/1"], ["household", "dishware"]),
        new("places", "Buildings", "مبان", ["building/1", "room/1"], ["place-building", "place-other"]),
        new("nature", "Land and water", "الأرض والماء", ["geological_formation/1", "body_of_water/1"], ["place-geographic"]),
        new("body", "The body", "جسم الإنسان", ["body_part/1"], ["body-parts"], Excluded: ["genitalia/1", "reproductive_organ/1", "sex_organ/1", "buttocks/1", "breast/2"]),
        new("tools", "Tools", "أدوات", ["tool/1", "hand_tool/1"], ["tool"], Excluded: ["weapon/1"]),
        new("transport", "Transport", "مواصلات", ["vehicle/1", "craft/2"], ["transport-ground", "transport-air", "transport-water"], Excluded: ["military_vehicle/1", "warship/1"]),
        new("sky", "Sky and weather", "الطقس والسماء", ["atmospheric_phenomenon/1", "precipitation/3", "celestial_body/1"], ["sky & weather"]),
        new("clothes", "Clothes", "ملابس", ["garment/1", "footwear/2", "headdress/1"], ["clothing"], Excluded: ["undergarment/1"]),
        new("music", "Music", "موسيقى", ["musical_instrument/1"], ["musical-instrument"]),
        new("jobs", "People at work", "مهن", ["worker/1", "professional/1"], ["person-role"]),
        new("sport", "Sport and games", "رياضة وألعاب", ["sport/1", "game/1", "toy/1"], ["sport", "game"]),
        new("plants", "Plants", "نباتات", ["flower/1", "tree/1", "herb/1", "shrub/1"], ["plant-flower", "plant-other"]),
        new("family", "Family", "العائلة", ["relative/1"], ["family"]),
        new("metals", "Metals and gems", "معادن وأحجار", ["metallic_element/1", "gem/2", "transparent_gem/1"], []),
        new("containers", "Boxes and bags", "أوعية وحقائب", ["container/1"], [], Excluded: ["vehicle/1", "craft/2", "wheeled_vehicle/1"]),
        new("feelings", "Feelings", "مشاعر", ["feeling/1"], []),
        new("fabrics", "Fabrics", "أقمشة", ["fabric/1"], []),
        new("colours", "Colours", "ألوان", ["chromatic_color/1", "achromatic_color/1"], []),
        new("countries", "Countries", "دول", [], [], Countries: true),
    ];
}
