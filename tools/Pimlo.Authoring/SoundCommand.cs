/*
 * Loads the clip under the given key in a windowless host and writes it out as WAV. A file that is
 * already at the output path is replaced.
 */
using System.CommandLine;

namespace Pimlo.Authoring;

/// <summary>Renders a sound's recipe to a file.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var key = new Argument<string>("key");
        var output = new Argument<string>("out.wav");
        var command = new Command("sound", "Render a sound to a WAV file.") { key, output };
        command.SetAction(line =>
        {
            using var bench = new Workbench();
            var clip = bench.Host.Assets.Load<SoundClip>(line.GetRequiredValue(key));
            clip.WriteWav(File.Create(line.GetRequiredValue(output)));
        });
        return command;
    }
}
