/*
 * Receives the outcome of a CNetworkSave call before that call returns.
 */
namespace Velorin.Game.Saves;

public delegate void DNetworkSaveResult(ENetworkSaveResult result);
