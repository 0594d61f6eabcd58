// A still of the screen that falls apart into shrinking tiles, from one point outwards.
@shader "Kestrano/EnvBreaker" queue=4000
@pass blend=alpha cull=off depth=off

@varying vec2 vUv

@vertex
void main() {
    gl_Position = toClip(worldPosition());
    vUv = aUv;
}

@fragment
uniform vec4 _CutCenter; // centre and radius in screen widths, then 1 / the width of the edge

const float TILES = 32.0;
const vec3 SPARK = vec3(0.21, 0.84, 0.78);

void main() {
    vec2 place = vUv * vec2(1.0, uTargetSize.y / uTargetSize.x) * TILES;
    vec2 tile = floor(place);
    float whole = clamp((distance((tile + 0.5) / TILES, _CutCenter.xy) - _CutCenter.z) * _CutCenter.w, 0.0, 1.0);
    whole = pow(whole, 0.4 + hash(tile));

    vec2 inTile = abs(fract(place) - 0.5) * 2.0;
    float kept = float(whole > 0.0 && max(inTile.x, inTile.y) <= whole);
    fragColor = vec4(mix(SPARK, mainTexture(vUv).rgb, whole), kept);
}
