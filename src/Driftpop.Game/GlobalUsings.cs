global using System.Collections;
global using Driftpop.Engine;
