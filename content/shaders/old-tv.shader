// Old footage over a camera's whole picture: a bulging tube, grain, scan lines and dark corners.
@property _Density 1

@shader "Kestrano/OldTV"
@pass

@shader "Kestrano/OldTV (Color)"
@pass COLORED

@varying vec2 vUv

@vertex
void main() {
    gl_Position = vec4(aPosition, 1.0);
    vUv = aUv;
}

@fragment
uniform float _TimeX; // whole steps
uniform float _Density;

void main() {
    vec2 fromCentre = vUv - 0.5;
    float edge = dot(fromCentre, fromCentre);
    float jitter = (hash(vec2(floor(vUv.y * 48.0), _TimeX)) - 0.5) * 0.002;
    vec3 color = texture(_MainTex, vUv + (fromCentre * (edge - 0.5) * 0.08 + vec2(jitter, 0.0)) * _Density).rgb;

    vec3 aged = dot(color, vec3(0.3, 0.59, 0.11)) * vec3(1.2, 1.12, 0.95);
#ifdef COLORED
    aged = mix(aged, color, 0.65);
#endif
    aged += (hash(floor(gl_FragCoord.xy / 2.0) * 0.013 + fract(_TimeX * 0.137)) - 0.5) * 0.12;
    aged *= (0.92 + 0.08 * sin(vUv.y * 900.0)) * (1.0 - 1.5 * edge);
    fragColor = vec4(mix(color, aged, _Density), 1.0);
}
