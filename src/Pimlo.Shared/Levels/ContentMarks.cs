namespace Pimlo.Shared;

/// <summary>Marks a text that holds a level's key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LevelAttribute : Attribute;

/// <summary>Marks a text that holds a localisation key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizeAttribute : Attribute;

/// <summary>Marks a text that holds a mini game's key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MiniGameLevelAttribute : Attribute;

/// <summary>Marks a text that holds an object's id.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EntityAttribute : Attribute;
