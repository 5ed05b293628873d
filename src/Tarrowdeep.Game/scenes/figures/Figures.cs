using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Builds the family's jointed figures onto an object: the parts under a child "Figure", an <see cref="Animator"/>
/// with the figure's booleans (one of them true) and a <see cref="PoseAnimator"/> that poses the figure from them.
/// Controllers then only write the booleans. The object stands on its origin, facing +z.
/// </summary>
public static class Figures
{
    public static PoseAnimator Grandmother(GameObject root) => GrandmotherFigure.Build(root);

    public static PoseAnimator Grandfather(GameObject root) => GrandfatherFigure.Build(root);

    public static PoseAnimator Dog(GameObject root) => DogFigure.Build(root);
}
