namespace Lawnguard.Game;
