/*
 * Finds a sound category by looking for known words inside the third part of an id, split at
 * underscores and lowercased. GetCategory does the search, FilterCategory then folds a few
 * categories into others, and GetCategoryFiltered runs both. An id with fewer than three parts
 * gives None, while a third part without a known word gives the enum's zero value, the default of
 * the failed search.
 */
using static Pimlo.Core.SoundsTags;

namespace Pimlo.Core;

/// <summary>Derives a sound category from the third part of an id such as <c>bakery_01_cup</c>.</summary>
public static class SoundCategoryMapper
{
    /// <summary>
    /// Words must be lowercase, because the id is lowercased before an exact search. They match
    /// anywhere in the name, so a short word also hits longer names unless a longer entry covers
    /// them: "carpet" contains "car", but its own entry is longer and wins with _Disable_. The
    /// order of entries matters only between words of equal length: "catcup" gives Cat, since "cat"
    /// stands before "cup".
    /// </summary>
    private static readonly (string Word, SoundsTags Category)[] Keys =
    [
        ("cat", Cat), ("mouse", Mouse), ("flower", Flower), ("wood", Wood), ("arcade", Arcade),
        ("furniture", Furniture), ("stone", Stone), ("food", Food), ("fire", Fire), ("coffeemachine", CoffeeMachine),
        ("cashregister", CashRegister), ("cup", Cup), ("cap", Cup), ("microwave", Microwave),
        ("mixer", SoundsTags.Mixer), ("clock", Clock), ("watch", Clock), ("toilet", Toilet), ("laptop", Laptop),
        ("speaker", Speaker), ("bottle", Bottle),
        ("bin", Bin), ("book", Books), ("books", Books), ("lamp", Lamp), ("chair", Chair),
        ("helmet", Helmet), ("car", Car), ("bicycle", Bicycle), ("tent", Tent), ("table", Table), ("tools", Tools),
        ("dishes", Dishes), ("armor", Armor), ("paint", Painting), ("game", Game), ("games", Game), ("shoes", Shoes),
        ("money", Money), ("trophy", Trophy), ("paper", Paper), ("drum", Drum), ("guitar", Guitar), ("vinyl", Vinyl),
        ("phone", Phone), ("window", Window), ("plant", Plant), ("poster", Poster), ("safe", Safe),
        ("printer", Printer), ("backpack", Backpack), ("clothes", Clothes), ("engine", SoundsTags.Engine),
        ("motorcycle", Mechanic), ("aquarium", Aquarium), ("fish", Animal), ("parrot", Animal), ("ferret", Animal),
        ("sport", SportEquipment), ("curtain", Curtain), ("logs", Firewood), ("trash", Bin), ("trashbox", Bin),
        ("bath", Water), ("candle", Lighter), ("lighter", Lighter), ("duck", Duck), ("shelf", Wood),
        ("shower", Water), ("cream", Cream), ("dryer", Dryer), ("glass", Glass), ("vine", Glass), ("pool", Water),
        ("porfume", Porfume), ("organizer", Pencil), ("pencil", Pencil), ("mug", Drink), ("cocktail", Drink),
        ("ball", Ball), ("terminal", Bip), ("door", Door), ("ring", Ring), ("cloche", Ring), ("bush", Flower),
        ("bucket", Bucket), ("mechanic", Bucket), ("sword", Sword), ("axe", Sword), ("bad", Furniture),
        ("sofa", Furniture), ("bartable", Furniture), ("bubbletea", OpenDrink), ("barbel", MetalDrop),
        ("dumbbell", MetalDrop), ("broom", Cleaning), ("cleaner", Cleaning), ("cutting", Knife), ("knife", Knife),
        ("pot", Pot), ("pan", Pan), ("teapod", Teapod), ("pipe", Pipe), ("chest", Chest), ("vase", Vase),
        ("cooler", Cooler), ("boiler", Cooler), ("electroguitar", Electroguitar), ("carpet", _Disable_),
    ];

    /// <summary>The category of the longest word that occurs in it; of equally long ones, the first listed.</summary>
    public static SoundsTags GetCategory(string id) => id.ToLowerInvariant().Split('_') is [_, _, var name, ..]
        ? Keys.OrderByDescending(key => key.Word.Length).FirstOrDefault(key => name.Contains(key.Word)).Category
        : None;

    /// <summary>The category that a category shares its sounds with, or itself.</summary>
    public static SoundsTags FilterCategory(SoundsTags tag) => tag switch
    {
        Table => Furniture,
        Plant => Flower,
        Books => Book,
        _ => tag,
    };

    /// <summary>
    /// The search has to come first, as the folding works on its result: "bakery_01_table" gives
    /// Table and then Furniture, and "bakery_01_book" gives Books and then Book.
    /// </summary>
    public static SoundsTags GetCategoryFiltered(string id) => FilterCategory(GetCategory(id));
}
