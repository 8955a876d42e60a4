namespace Pimlo.Shared;

/// <summary>A date and time kept as one number, which remembers whether it is local or universal.</summary>
public sealed class SerializableDateTime(DateTime dateTime)
{
    [Authored] private long _data = dateTime.ToBinary();

    public DateTime Data
    {
        get => DateTime.FromBinary(_data);
        set => _data = value.ToBinary();
    }
}
