global using System.Collections;
global using Driftpop.Engine;
global using ZorvikGame;
global using ZorvikGame.Bubble;
