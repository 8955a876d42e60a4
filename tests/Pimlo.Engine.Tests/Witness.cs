namespace Pimlo.Engine.Tests;

/// <summary>What has happened on the current host, in order.</summary>
public sealed class Diary : List<string>
{
    public static void Note(string entry) => Host.Current.Shared<Diary>().Add(entry);

    /// <summary>The entries since the last reading, as one text.</summary>
    public static string Read()
    {
        var diary = Host.Current.Shared<Diary>();
        var text = string.Join(' ', diary);
        diary.Clear();
        return text;
    }
}

/// <summary>Notes the calls of its life cycle.</summary>
public sealed class Witness : Component
{
    /// <summary>Runs after each note, with the call's name.</summary>
    public Action<string>? Then { get; set; }

    protected override void Created() => Note("created");

    protected override void Activated() => Note("on");

    protected override void Started() => Note("started");

    protected override void Deactivated() => Note("off");

    protected override void Destroyed() => Note("destroyed");

    private void Note(string call)
    {
        Diary.Note($"{Owner.Name}.{call}");
        Then?.Invoke(call);
    }
}
