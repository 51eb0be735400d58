namespace Lawnguard.Tests;
