/*
 * Checks what a player is told when the command line is wrong. Parse itself turns down options
 * with bad values, while a folder given where the figures should be written passes Parse and is
 * stopped by Launcher.Run. Both report through a LaunchException, whose message is the text
 * compared here.
 */
using Tavrin.Desktop;

namespace Tavrin.Tests.Desktop;

public class CommandLineTests
{
    [Theory]
    [InlineData("--frames abc", "--frames takes a whole number, not \"abc\".")]
    [InlineData("--seed 1.5", "--seed takes a whole number, not \"1.5\".")]
    [InlineData("--level two", "--level takes a whole number, not \"two\".")]
    [InlineData("--hero 4", "--hero takes a number from 1 to 3.")]
    [InlineData(
        "--screenshot shot.jpg",
        "--screenshot writes a PNG file, whose name ends in \".png\", not \"shot.jpg\"."
    )]
    public void A_bad_option_is_told_in_the_words_of_the_command_line(string arguments, string message)
    {
        // Splitting on single spaces means that no value in the test data may itself contain a
        // space.
        var problem = Assert.Throws<LaunchException>(() => CommandLine.Parse(arguments.Split(' ')));
        Assert.Equal(message, problem.Message);
    }

    [Fact]
    public void A_folder_given_for_the_figures_is_refused_before_anything_runs()
    {
        string folder = Directory.CreateTempSubdirectory("tavrin-").FullName;
        try
        {
            // One folder serves both options, so the check that it is still empty covers the
            // game's data as well as the figures.
            var launch = CommandLine.Parse(["--headless", "--frames", "1", "--data", folder, "--stats", folder])!;
            var problem = Assert.Throws<LaunchException>(() => Launcher.Run(launch));
            Assert.Contains("is a folder", problem.Message);
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
