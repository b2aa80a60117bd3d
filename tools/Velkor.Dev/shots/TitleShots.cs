/*
 * Runs the game to its main menu and one second beyond, leaving the picture to Studio.Take.
 */
namespace Velkor.Dev;

internal sealed class TitleShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("title", studio =>
        {
            studio.StartGame();
            studio.Sim.RunFor(1);
        });
    }
}
