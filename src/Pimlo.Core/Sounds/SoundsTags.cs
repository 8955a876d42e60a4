/*
 * Names the categories that a SoundTag can hold. The tag takes None to mean that nothing was
 * chosen, and replaces it on activation with a category derived from its entity's id.
 */
namespace Pimlo.Core;

/// <summary>The categories of placing sounds.</summary>
public enum SoundsTags
{
    /// <summary>
    /// Values follow position: None is 0, Cat 1, Mouse 2. An entity without a tag yields the
    /// default, so None has to stay first, and an insertion renumbers the names after it.
    /// </summary>
    None, Cat, Mouse, Flower, Wood, Arcade, Furniture, Stone, Food, Fire, Music, CoffeeMachine, CashRegister,
    Microwave, Mixer, Clock, Toilet, Laptop, Speaker, Bottle, Bin, Books, Cup, Lamp, Chair, Helmet, Car, Bicycle,
    Tent, Table, Tools, Dishes, Armor, Painting, Game, Shoes, Money, Trophy, Book, Paper, Drum, Guitar, Vinyl,
    Phone, Window, Plant, Poster, Safe, Printer, Backpack, Clothes, Engine, Mechanic, Aquarium, Animal, Dishware,
    Knife, SportEquipment, Decoration, Watch, Curtain, Firewood, Trash, Pipe, Bip, Water, Lighter, Duck, Cream,
    Dryer, Glass, Porfume, Pencil, Drink, Ball, Ring, Door, Bucket, Sword, OpenDrink, MetalDrop, Cleaning, Pot, Pan,
    Teapod, Chest, Vase, Cooler, WaterDrop, Electroguitar,

    /// <summary>The object makes no sound of a category.</summary>
    _Disable_ = 10000000,
}
