using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Content.Bikes;

/// <summary>What <see cref="BikeModelBuilder"/> put on a bike: the rider's IK points and the effect objects.</summary>
public sealed record BikeModel(IKPointsClass IKPoints, SceneObject Speed2xNitrous, SceneObject NormalNitro, Transform Seat);
