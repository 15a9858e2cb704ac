/*
 * Carries what a watched video pays; SimulatedAdMediation hands out one shared instance with
 * amount 1.
 */
namespace Kestrovar.Platform.Services.Ads;

public sealed record AdReward(string Label, int Amount);
