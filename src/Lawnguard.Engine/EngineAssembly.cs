namespace Lawnguard.Engine;
