namespace Pimlo.Game;

/// <summary>A set of input types. Copies share their items.</summary>
public readonly record struct InputMask(List<InputType> Items)
{
    public static InputMask All => Get(Enum.GetValues<InputType>());

    public static InputMask Get(params IEnumerable<InputType> types) => new([.. types]);

    /// <summary>Whether it holds any of the types.</summary>
    public bool Has(params IEnumerable<InputType> types) => types.Any(Items.Contains);

    public void Add(InputType type)
    {
        if (!Has(type))
            Items.Add(type);
    }

    public void Remove(InputType type) => Items.Remove(type);
}
