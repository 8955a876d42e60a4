/*
 * Decides whether an effect may play, then leaves the playing to ISoundService. Sounds without a
 * limit go straight through. Limited ones are kept in _playing, in order of start, until their
 * SoundEnd, and that list serves both the count and the muting of older copies.
 */
namespace Package.SoundSystem;

/// <summary>Plays effects while limiting how many copies of one overlap.</summary>
public interface IMechanicsSoundService
{
    /// <param name="hash">Stands for the caller, whose own copies do not count against it.</param>
    void PlaySound(Enum sound, int hash, string id);
}

public sealed class MechanicsSoundService(ISoundService soundService, ISoundConfigProvider soundProvider)
    : IMechanicsSoundService
{
    private readonly List<Copy> _playing = [];

    public void PlaySound(Enum sound, int hash, string id)
    {
        if (soundProvider.Get(sound)?.Extra is not { } extra)
            return;

        // With MaxCount 2 and copies playing for hashes 1 and 2, hash 3 counts two others and is
        // refused, while hash 1 counts one and may play again.
        if (!extra.LimitCount)
            soundService.PlaySound(sound);
        else if (_playing.Count(copy => copy.Sound.Equals(sound) && copy.Hash != hash) < extra.MaxCount)
            PlayCounted(sound, hash, extra).Forget();
    }

    private async Task PlayCounted(Enum sound, int hash, ExtraSoundData extra)
    {
        if (soundService.PlaySound(sound) is not { } controller)
            return;

        var copy = new Copy(sound, hash, sound.GetArgs().FirstOrDefault(), controller);
        _playing.Add(copy);
        if (copy.MuteGroup is not null && extra.MuteOthers)
        {
            // The new copy is already last in the list, so a MuteOffset of 1 spares it alone: of
            // four copies in the group, the first three fade. Faded copies still count until their
            // SoundEnd.
            foreach (var older in _playing.Where(other => other.MuteGroup == copy.MuteGroup).SkipLast(extra.MuteOffset))
                older.Controller.SoftStop();
        }

        await controller.SoundEnd;
        _playing.Remove(copy);
    }

    private sealed record Copy(Enum Sound, int Hash, string? MuteGroup, ISoundController Controller);
}
