/*
 * Loads the horror course once for each seed from 1 to 8 and finds which child of
 * PlayerRandomSpawn the hero stands on. The indexes gathered over the seeds must differ at least
 * once, which shows that the start depends on the seed.
 */
using System.Numerics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class HorrorStartTests
{
    [Fact]
    public void The_horror_house_starts_the_hero_on_a_random_spot_of_its_start_room()
    {
        var used = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            var host = GameHosts.New(seed);
            Title.isOniGokko = true;
            ChaseCourse.Select(CourseKind.Horror, CourseLevel.Normal);
            host.LoadSceneNow(ChaseCourse.HorrorScene);
            host.StepFrames(2);
            var spots = host.Find("PlayerRandomSpawn")!.Transform.Children.Select(c => c.Position).ToList();
            Assert.True(spots.Count >= 2, "the start room offers fewer than two start spots");
            var feet = host.FindWithTag("Player")!.Transform.Position;
            // Height is dropped from both points so only the floor position counts, within 0.2;
            // FindIndex gives -1 when no spot matches.
            int at = spots.FindIndex(s => Vector3.Distance(new Vector3(s.X, 0, s.Z), new Vector3(feet.X, 0, feet.Z)) < 0.2f);
            Assert.True(at >= 0, $"the hero starts at {feet}, on no start spot");
            Assert.Equal(0f, feet.Y, 1);
            used.Add(at);
        }
        Assert.True(used.Count > 1, "every seed started the hero on the same spot");
    }
}
