namespace Wordloom.Engine.Ads;

/// <summary>What a rewarded video pays, as the network reports it.</summary>
public sealed record AdReward(string Type, double Amount);
