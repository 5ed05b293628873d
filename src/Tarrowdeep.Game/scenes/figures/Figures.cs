using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Builds the family's jointed figures onto an object: the parts under a child "Figure" and a
/// <see cref="PoseAnimator"/> that poses them from the <see cref="Animator"/> booleans of that object or of an
/// object above it (added on the first frame if there is none). Controllers then only write the booleans. The
/// object stands on its origin, facing +z.
/// </summary>
public static class Figures
{
    public static PoseAnimator Grandmother(GameObject root) => GrandmotherFigure.Build(root);

    public static PoseAnimator Grandfather(GameObject root) => GrandfatherFigure.Build(root);

    public static PoseAnimator Dog(GameObject root) => DogFigure.Build(root);
}
