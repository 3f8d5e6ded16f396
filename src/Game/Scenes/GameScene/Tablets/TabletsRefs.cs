using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Tablets;

namespace SkylineWarden.Game.Scenes.GameScene.Tablets;

/// <summary>The two tablets, their tab carousels, the shared button template and the close buttons.</summary>
public sealed record TabletsRefs(
    CharacterTabletSystem Characters,
    VehicleTabletSystem Vehicles,
    CharacterIconAnimator CharacterCarousel,
    VehicleIconAnimator VehicleCarousel,
    SceneObject ButtonTemplate,
    Button CharacterClose,
    Button VehicleClose);
